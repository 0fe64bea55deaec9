/*
 * Adds up frame time and, once a full second has gathered, copies the bakery's queue count into
 * the label, hiding the badge when nothing is left to show.
 */
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.UI;

/// <summary>The waiting-customers badge: how many are queuing, checked once a second.</summary>
public sealed class UI_CustomersInQueueText : Component
{
    public const float CHECK_EVERY = 1f;
    public const float FIRST_CHECK_TIMER = 0.95f;

    /// <summary>Leaves out the customer being served.</summary>
    public bool minusOne;
    public SceneObject? objNotify;
    public Text? notifyText;

    private float timer;

    protected override void OnEnable()
    {
        // Starting at 0.95 of the 1 second limit brings the first count about 0.05 seconds after
        // enabling; the badge stays hidden until then.
        timer = FIRST_CHECK_TIMER;
        objNotify?.SetActive(false);
    }

    protected override void Update()
    {
        timer += Clock.DeltaTime;
        if (timer < CHECK_EVERY) return;
        timer = 0f;
        var n = BakeryController.SharedInstance?.customersInQueue ?? 0;
        if (minusOne) n--;
        objNotify?.SetActive(n > 0);
        if (n > 0 && notifyText != null) notifyText.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
