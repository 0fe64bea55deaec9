namespace ContentBuilder.Sound;

/// <summary>
/// A small room (four damped combs into two all-passes) that puts the music in a cosy space.
/// For loops it runs over the buffer twice and keeps the second pass, so the reverb tail of the
/// loop's end is already ringing at its start.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassLengths = [556, 441];
    private readonly float[][] _combs = CombLengths.Select(n => new float[n]).ToArray();
    private readonly float[][] _allpasses = AllpassLengths.Select(n => new float[n]).ToArray();
    private readonly int[] _combPos = new int[CombLengths.Length];
    private readonly int[] _allpassPos = new int[AllpassLengths.Length];
    private readonly float[] _combLow = new float[CombLengths.Length];
    private readonly float _feedback;
    private readonly float _damp;
    private readonly float _wet;

    public Reverb(double roomSize, double damp, double wet)
    {
        _feedback = (float)roomSize;
        _damp = (float)damp;
        _wet = (float)wet;
    }

    public void ApplyLooped(float[] loop)
    {
        var dry = (float[])loop.Clone();
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < loop.Length; i++) loop[i] = dry[i] + _wet * Process(dry[i]);
        }
    }

    private float Process(float x)
    {
        float input = x * 0.25f;
        float sum = 0;
        for (int c = 0; c < _combs.Length; c++)
        {
            float[] line = _combs[c];
            int p = _combPos[c];
            float y = line[p];
            _combLow[c] = y * (1 - _damp) + _combLow[c] * _damp;
            line[p] = input + _combLow[c] * _feedback;
            _combPos[c] = p + 1 == line.Length ? 0 : p + 1;
            sum += y;
        }
        for (int a = 0; a < _allpasses.Length; a++)
        {
            float[] line = _allpasses[a];
            int p = _allpassPos[a];
            float delayed = line[p];
            line[p] = sum + delayed * 0.5f;
            sum = delayed - sum;
            _allpassPos[a] = p + 1 == line.Length ? 0 : p + 1;
        }
        return sum;
    }
}
