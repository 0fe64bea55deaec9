namespace ContentBuilder.Sound;

/// <summary>
/// Walks an <see cref="Envelope"/> sample by sample with multiplications instead of an
/// exponential per sample: the voices spend most of their time here.
/// </summary>
internal struct EnvelopeCursor
{
    private readonly long _attack;
    private readonly long _held;
    private readonly double _sustain;
    private readonly double _decayStep;
    private readonly double _releaseStep;
    private long _k;
    private double _decay;
    private double _level;

    public EnvelopeCursor(Envelope envelope, double held)
    {
        _attack = Math.Max(1, (long)Math.Round(envelope.Attack * SoundClip.Rate));
        _held = double.IsInfinity(held) ? long.MaxValue : (long)Math.Round(held * SoundClip.Rate);
        _sustain = envelope.Sustain;
        _decayStep = Math.Exp(-1.0 / (envelope.Decay * SoundClip.Rate));
        _releaseStep = Math.Exp(-1.0 / (envelope.Release * SoundClip.Rate));
        _decay = 1;
    }

    public float Next()
    {
        long k = _k++;
        if (k >= _held)
        {
            _level *= _releaseStep;
        }
        else if (k < _attack)
        {
            _level = (double)k / _attack;
        }
        else
        {
            _level = _sustain + (1 - _sustain) * _decay;
            _decay *= _decayStep;
        }
        return (float)_level;
    }
}
