/*
 * Passes a press on to the receipt's CompleteOrder, and hides its own object CLOSE_DELAY seconds
 * after the order closes.
 */
using System.Collections;
using Sugarcrumb.Platform;

/// <summary>The receipt's complete-order button: built hidden, shown once every order line is settled.</summary>
public sealed class BUTTON_CompleteOrder : Component
{
    public const float CLOSE_DELAY = 0.25f;

    public OrderReceipt? orderReceipt;

    public void ButtonPress()
    {
        if (SceneObject.activeInHierarchy) orderReceipt?.CompleteOrder();
        else BakeryController.SharedInstance?.ClearCashRegisterDisplay();
    }

    public void DelayClose()
    {
        // The delay runs only while the object is active in the scene; otherwise it is switched
        // off at once.
        if (SceneObject.activeInHierarchy) StartSequence(CloseLater());
        else SceneObject.SetActive(false);
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(CLOSE_DELAY);
        SceneObject.SetActive(false);
    }
}
