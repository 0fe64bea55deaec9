namespace Sugarcrumb.Platform.Content;

/// <summary>An asset put together from its fetched bytes over as many polls as it needs.</summary>
internal interface IAssetAssembly
{
    /// <summary>True once the asset is made; throws when it can't be.</summary>
    bool Advance();

    /// <summary>The asset, once <see cref="Advance"/> said it is made.</summary>
    object Value { get; }

    /// <summary>Frees what was made so far: the last handle went, or a step failed.</summary>
    void Abandon();
}
