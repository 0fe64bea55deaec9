using Sugarcrumb.Platform.Services;

namespace QTB_TK.Audio;

/// <summary>A named sound and the voice that plays it.</summary>
public sealed class SoundLink
{
    public string hashName = "";
    public IAudioSource? audioSource;

    // 0 until first asked for.
    private int _id;

    // The manager's list this link belongs to; ids are kept unique within it.
    internal IReadOnlyList<SoundLink>? registry;

    public SoundLink() { }

    public SoundLink(string hashName, IAudioSource? audioSource)
    {
        this.hashName = hashName;
        this.audioSource = audioSource;
    }

    /// <summary>
    /// A number for the name: its string hash, moved up by one while another link of the same
    /// manager with a different name already holds that number.
    /// </summary>
    public int ID
    {
        get
        {
            if (_id != 0) return _id;
            var id = HashOf(hashName ?? "");
            while (TakenByAnother(id)) id = unchecked(id + 1);
            _id = id;
            return _id;
        }
    }

    private bool TakenByAnother(int id)
    {
        if (registry == null) return false;
        foreach (var other in registry)
            if (other != null && other != this && other._id == id && other.hashName != hashName) return true;
        return false;
    }

    /// <summary>
    /// The classic 31-multiplier hash over UTF-16 units with 32-bit wraparound. The runtime's own
    /// string hash changes from run to run, so it can't name anything that outlives the process.
    /// </summary>
    public static int HashOf(string s)
    {
        var h = 0;
        foreach (var c in s) h = unchecked(h * 31 + c);
        return h;
    }
}
