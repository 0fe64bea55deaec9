namespace ContentBuilder;

/// <summary>A build that cannot go on because of its inputs (missing font, unusable output folder...).
/// The message is meant for the person running the build.</summary>
public sealed class ContentBuildException(string message, Exception? inner = null) : Exception(message, inner);
