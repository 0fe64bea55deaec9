using ContentBuilder.Sound;

namespace ContentBuilder.Output;

/// <summary>Renders one sound of the library into sounds/ and records what it wrote.</summary>
internal static class SoundWriter
{
    public static string PathOf(SoundAsset sound) => "sounds/" + sound.FileName;

    public static ManifestRecord Write(string root, SoundAsset sound, string key, string inputs)
    {
        byte[] wav = sound.RenderWav();
        string rel = PathOf(sound);
        SiteFiles.WriteIfChanged(Path.Combine(root, rel), wav);
        return new ManifestRecord(key, inputs, [new ManifestFile(rel, SiteFiles.Sha256(wav))]);
    }
}
