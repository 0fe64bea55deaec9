namespace ContentBuilder;

/// <summary>What a build did: how many catalog entries it wrote and which outputs it redrew or reused.</summary>
public sealed record ContentBuildResult(int Entries, IReadOnlyList<string> Rebuilt, IReadOnlyList<string> Reused);
