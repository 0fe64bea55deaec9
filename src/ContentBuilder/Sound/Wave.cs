namespace ContentBuilder.Sound;

/// <summary>Oscillator shapes; all are soft enough not to alias audibly at the pitches we use.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    /// <summary>A sine pushed through tanh: square-ish, but with few high harmonics.</summary>
    SoftSquare,
}
