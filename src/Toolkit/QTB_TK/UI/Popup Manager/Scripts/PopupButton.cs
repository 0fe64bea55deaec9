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

    /// <summary>
    /// A question's two answers in the order every dialog keeps: the one that leaves things as
    /// they are on the left, plain (<see cref="ButtonThemes.Normal"/>), and the one that acts on
    /// the right, in its own theme (red when it takes something away, green when it gives).
    /// </summary>
    public static PopupButton[] Choice(string keepCaption, Action? keep, ButtonThemes actTheme, string actCaption, Action act) =>
        [new PopupButton(ButtonThemes.Normal, keepCaption, keep), new PopupButton(actTheme, actCaption, act)];
}
