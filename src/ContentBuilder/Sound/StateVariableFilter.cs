namespace ContentBuilder.Sound;

/// <summary>
/// Resonant state-variable filter with band- and low-pass outputs (trapezoidal form, stable
/// even when the cutoff sweeps fast), used for formants, noise colouring and filter sweeps.
/// </summary>
internal struct StateVariableFilter
{
    private double _ic1;
    private double _ic2;
    private double _a1;
    private double _a2;
    private double _a3;

    public StateVariableFilter(double cutoffHz, double q) : this() => Set(cutoffHz, q);

    public void Set(double cutoffHz, double q)
    {
        double g = Math.Tan(Math.PI * Math.Clamp(cutoffHz, 10.0, SoundClip.Rate * 0.45) / SoundClip.Rate);
        double k = 1.0 / q;
        _a1 = 1.0 / (1.0 + g * (g + k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Band(float x)
    {
        Step(x, out double band, out _);
        return (float)band;
    }

    public float Low(float x)
    {
        Step(x, out _, out double low);
        return (float)low;
    }

    private void Step(double x, out double band, out double low)
    {
        double v3 = x - _ic2;
        band = _a1 * _ic1 + _a2 * v3;
        low = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * band - _ic1;
        _ic2 = 2 * low - _ic2;
    }
}
