namespace QTB_TK.UI.PopupManagerSystem;

public sealed partial class PopupManager
{
    /// <summary>
    /// One row of the template table: <see cref="name"/> is a <see cref="PopupTemplateName"/>
    /// member's name; the default row (no name, no asset) stands for "not found".
    /// </summary>
    public readonly record struct PopupTemplate(string? name, PopupTemplateAsset? template);
}
