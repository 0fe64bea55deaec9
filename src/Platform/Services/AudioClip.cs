namespace Sugarcrumb.Platform.Services;

/// <summary>A loaded sound. <see cref="Native"/> belongs to the audio service that made it.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, object? native = null)
    {
        Name = name;
        Length = length;
        Native = native;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public object? Native { get; }
}
