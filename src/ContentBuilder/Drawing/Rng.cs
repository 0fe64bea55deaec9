namespace ContentBuilder.Drawing;

/// <summary>A tiny seeded generator (xorshift) so scattered toppings land in the same places on
/// every machine and every .NET version; seeded from a stable hash of the sprite name.</summary>
internal sealed class Rng
{
    private uint state;

    public Rng(string seed)
    {
        uint h = 2166136261;
        foreach (char ch in seed)
        {
            h = (h ^ ch) * 16777619;
        }
        state = h == 0 ? 0x9E3779B9 : h;
    }

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
