namespace ContentBuilder.Sound;

/// <summary>
/// One sound of the game: the name the game plays it by, the content labels of its bundle, how it
/// is used, and the synthesis that makes it. Rendering is deterministic: the same code gives the
/// same bytes.
/// </summary>
public sealed class SoundAsset
{
    private readonly Func<float[]> _render;

    internal SoundAsset(string name, SoundUse use, IReadOnlyList<string> labels, Func<float[]> render)
    {
        Name = name;
        Use = use;
        Labels = labels;
        _render = render;
    }

    public string Name { get; }

    public SoundUse Use { get; }

    public IReadOnlyList<string> Labels { get; }

    public string FileName => Name + ".wav";

    /// <summary>Loops and music repeat seamlessly; effects play once.</summary>
    public bool Loops => Use != SoundUse.Effect;

    /// <summary>The WAV file: mono, <see cref="WavWriter.SampleRate"/> Hz, 16-bit, peaking at -1 dBFS or below.</summary>
    public byte[] RenderWav() => WavWriter.Encode(_render());
}
