namespace ContentBuilder.Sound;

/// <summary>One-pole low pass (and its complement as a high pass): gentle 6 dB/octave tone shaping.</summary>
internal struct OnePole
{
    private float _a;
    private float _z;

    public OnePole(double cutoffHz) : this() => SetCutoff(cutoffHz);

    public void SetCutoff(double cutoffHz) =>
        _a = (float)(1.0 - Math.Exp(-2.0 * Math.PI * Math.Min(cutoffHz, SoundClip.Rate * 0.45) / SoundClip.Rate));

    public float Low(float x)
    {
        _z += _a * (x - _z);
        return _z;
    }

    public float High(float x) => x - Low(x);
}
