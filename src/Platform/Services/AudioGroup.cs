namespace Sugarcrumb.Platform.Services;

/// <summary>The two mixer groups, each with its own level in decibels.</summary>
public enum AudioGroup
{
    Music,
    SoundEffects,
}
