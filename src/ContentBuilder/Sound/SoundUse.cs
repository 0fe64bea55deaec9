namespace ContentBuilder.Sound;

/// <summary>How the game plays a sound, which decides how its ends are finished.</summary>
public enum SoundUse
{
    /// <summary>Played once: fades in and out so it never clicks.</summary>
    Effect,

    /// <summary>A sound effect repeated while something lasts (the oven hum): its end flows into its start.</summary>
    Loop,

    /// <summary>Background music, repeated for as long as it plays: its end flows into its start.</summary>
    Music,
}
