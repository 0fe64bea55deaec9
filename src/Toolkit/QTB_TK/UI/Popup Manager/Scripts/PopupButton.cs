namespace QTB_TK.UI.PopupManagerSystem;

/// <summary>One button of a popup request: its theme, its caption and what pressing it does.</summary>
public sealed class PopupButton
{
    public ButtonThemes buttonTheme;
    public string text;
    public Action? callback;

    public PopupButton(ButtonThemes buttonTheme, string text, Action? callback)
    {
        this.buttonTheme = buttonTheme;
        this.text = text;
        this.callback = callback;
    }
}
