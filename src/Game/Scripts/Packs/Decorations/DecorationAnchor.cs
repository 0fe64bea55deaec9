/*
 * Builds and clears the active pack's decorations under one scene object. Enabling it subscribes
 * through Follow to the pack and bakery controllers, then HandleOnPackActivated compares the
 * active manager with what is already built and, if they differ, clears and calls LoadData.
 * LoadData makes the groups, their pieces and the location buttons as children of this object, so
 * ClearAnchor can drop them together. Pictures whose sprite is not there yet go into a pending
 * list that Update retries. Serving status reaches the pieces through the registered click-through
 * switches.
 */
using QTB_TK.Data;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A place in the bakery that the active pack dresses with its decorations: it builds the pack's
/// groups for its id, each hidden behind a location button until uncovered, follows the packs as
/// they are switched, and lets touches through its decorations while a customer is served.
/// </summary>
public sealed class DecorationAnchor : Component
{
    /// <summary>
    /// Must equal a decorationAnchorID in the pack's data exactly; with no match, LoadData logs an
    /// error and builds nothing.
    /// </summary>
    public string anchorID = "";
    /// <summary>The pack whose decorations are built here; empty when none.</summary>
    public string packLoaded = "";
    /// <summary>
    /// Filled by Register as pieces are built and emptied by ClearAnchor, so it holds no switches
    /// of a cleared pack.
    /// </summary>
    public readonly List<ImageClickThroughSwitch> imageClickThroughSwitches = new();

    /// <summary>
    /// Non-null means the handlers are subscribed; Follow and OnDisable rely on this to add and
    /// remove them once.
    /// </summary>
    private ContentPackController? packs;
    // The manager the decorations were built for: a pack switched off and on again while this
    // place was out of sight has a new one, and its decorations are built again.
    private ContentPackManager? loadedFrom;
    private BakeryController? bakery;
    /// <summary>
    /// True while HandleOnPackActivated is subscribed to DataController.OnLoaded, so repeated calls
    /// before the load do not subscribe twice.
    /// </summary>
    private bool waitingForStore;
    /// <summary>
    /// The last state asked for, kept so that pieces built later start with it.
    /// </summary>
    private bool touchAllowed = true;
    // Pictures of a pack atlas still loading, filled in once it is in.
    private readonly List<(Image image, Func<Sprite?> find)> pending = new();

    protected override void Awake() => ClearAnchor();

    protected override void OnEnable()
    {
        Follow();
        HandleOnPackActivated();
    }

    /// <summary>
    /// Drops the subscriptions but keeps the built decorations; OnEnable then checks whether they
    /// still match the active pack.
    /// </summary>
    protected override void OnDisable()
    {
        if (packs != null)
        {
            packs.OnPackActivated -= HandleOnPackActivated;
            packs.OnPackDeactivated -= ClearAnchor;
        }
        if (bakery != null) bakery.OnServingCustomerStatusChange -= HandleOnServingCustomerStatusChange;
        packs = null;
        bakery = null;
        // The event belongs to DataController, so it would go on calling this anchor if the
        // handler stayed on.
        if (waitingForStore) DataController.OnLoaded -= HandleOnPackActivated;
        waitingForStore = false;
    }

    protected override void Update()
    {
        // The controllers may wake after the view.
        if (packs == null || bakery == null)
        {
            var before = packs;
            Follow();
            // An activation raised before the subscription was missed, so the state is read once
            // when the controller is first found.
            if (before == null && packs != null) HandleOnPackActivated();
        }
        if (pending.Count > 0) FillPending();
    }

    private void Follow()
    {
        if (packs == null && ContentPackController.SharedInstance is { } controller)
        {
            packs = controller;
            packs.OnPackActivated += HandleOnPackActivated;
            packs.OnPackDeactivated += ClearAnchor;
        }
        if (bakery == null && BakeryController.SharedInstance is { } shop)
        {
            bakery = shop;
            bakery.OnServingCustomerStatusChange += HandleOnServingCustomerStatusChange;
            // The event reports only changes, so the present state is taken from the order window
            // at once.
            AllowDecorationTouch(!shop.IsOrderWindowOpen);
        }
    }

    public void ClearAnchor()
    {
        // Walks a copy because destroying children can change the list being read. Location
        // buttons are children here too, so they go with their groups.
        foreach (var child in SceneObject.Children.ToList()) Runtime.Destroy(child);
        packLoaded = "";
        loadedFrom = null;
        imageClickThroughSwitches.Clear();
        pending.Clear();
    }

    public void HandleOnPackActivated()
    {
        // Whether a group is uncovered is read from saved data, so building waits until that is
        // loaded.
        if (!DataController.IsLoaded)
        {
            if (!waitingForStore) DataController.OnLoaded += HandleOnPackActivated;
            waitingForStore = true;
            return;
        }
        // Reached from the load event or from a later activation; either way the wait is over and
        // a further load must not call back.
        if (waitingForStore) DataController.OnLoaded -= HandleOnPackActivated;
        waitingForStore = false;

        var active = (packs ?? ContentPackController.SharedInstance)?.ActivePack;
        var manager = active?.ContentPackManagerOrNull;
        // Still loading: the activation comes again once it is in.
        if (active != null && manager == null && active.isLoading) return;
        if (manager == null || manager.IsDestroyed)
        {
            // With no usable manager the place is emptied, which also covers a pack switched off
            // while this anchor was disabled.
            ClearAnchor();
            return;
        }
        if (manager.PackName == packLoaded && manager == loadedFrom) return;
        if (packLoaded.Length > 0) ClearAnchor();
        if (manager.decorationData is not { } data) return;
        // Recorded before building, so a repeated activation of the same manager returns early
        // instead of building the groups twice.
        packLoaded = manager.PackName;
        loadedFrom = manager;
        LoadData(data, false);
    }

    /// <summary>
    /// With ignoreLockedStatus true the groups are left visible and no location buttons are made,
    /// whatever the saved state.
    /// </summary>
    public void LoadData(DecorationData data, bool ignoreLockedStatus)
    {
        var anchorData = data.Find(anchorID);
        if (anchorData == null)
        {
            Print.Error("Unable to find AnchorData for ID: " + anchorID);
            return;
        }
        Print.Console("Found existing AnchorData for ID: " + anchorID);
        var controller = packs ?? ContentPackController.SharedInstance;
        var manager = controller?.ActivePack?.ContentPackManagerOrNull;
        foreach (var record in anchorData.decorationGroupData)
        {
            if (record.decorations.Count == 0)
            {
                Print.Warning("No decorations found in group " + record.name + "!");
                continue;
            }
            var groupObject = SceneObject.AddChild(record.name);
            Place(groupObject.Transform, record.position, record.rotation, record.scale);
            var group = groupObject.AddComponent(new DecorationGroup { gid = record.gid });
            groupObject.AddComponent(new Sugarcrumb.Platform.Animation.Animator { controller = controller?.decorationAnimatorController });
            // The pieces must exist before Init, which takes the group's children as its options
            // and shows the saved one.
            foreach (var decoration in record.decorations) Build(groupObject, decoration);
            group.Init(record);
            if (ignoreLockedStatus || record.IsUnlocked) continue;

            groupObject.SetActive(false);
            var template = controller?.objPrefabDecorationLocationButton;
            if (template == null)
            {
                Print.Error("ContentPackController: objPrefabDecorationLocationButton is null");
                continue;
            }
            // Made beside the group, not inside it, since a child of the inactive group would be
            // hidden as well.
            if (Runtime.Instantiate(template, SceneObject) is not { } buttonObject) continue;
            buttonObject.Transform.anchoredPosition = record.position;
            if (buttonObject.GetComponent<DecorationLocationButton>() is not { } button) continue;
            button.Init(manager?.decorationLocationIconSprite, group, record);
            // Init leaves the icon alone when the sprite is null, so it is queued here and set by
            // FillPending.
            if (manager?.decorationLocationIconSprite == null && button.icon is { } icon)
                Wait(icon, () => manager?.decorationLocationIconSprite);
            // The hold ring and its track are the pack's ring picture.
            if (manager != null && button.objLoading is { } loading)
                foreach (var ring in loading.GetComponentsInChildren<Image>(true).Where(i => i.sprite == null))
                    Wait(ring, () => PackSprites.Get(manager.packAtlas, manager.decorationLocationRingName));
        }
    }

    /// <summary>
    /// Makes one option: a copy of the template if there is one, otherwise an image drawn from the
    /// pack's atlas. Both end in Register, except a template without a switch, which only gets a
    /// warning.
    /// </summary>
    private void Build(SceneObject groupObject, DecorationData.Decoration decoration)
    {
        if (decoration.objTemplate is { } template)
        {
            var made = Runtime.Instantiate(template, groupObject);
            if (made == null)
            {
                Print.Warning("DecorObj is null.");
                return;
            }
            Place(made.Transform, decoration.position, decoration.rotation, decoration.scale);
            if (made.GetComponentInChildren<ImageClickThroughSwitch>(true) is { } found) Register(found);
            else Print.Warning("ImageClickThroughSwitch not found on decoration prefab object.");
            return;
        }
        var obj = groupObject.AddChild(decoration.name);
        obj.Transform.Place(System.Numerics.Vector2.Zero, decoration.position, decoration.size, decoration.pivot);
        obj.Transform.localRotation = decoration.rotation;
        obj.Transform.localScale = decoration.scale;
        var sprite = decoration.Sprite;
        // Disabled until it has a sprite; the layout already stands, because the size comes from
        // the record and not the picture.
        var image = obj.AddComponent(new Image { sprite = sprite, preserveAspect = true, Enabled = sprite != null });
        if (sprite == null) Wait(image, () => decoration.Sprite);
        var clickThrough = obj.AddComponent(new ImageClickThroughSwitch());
        clickThrough.images.Add(image);
        Register(clickThrough);
    }

    private static void Place(RectTransform t, System.Numerics.Vector2 position, float rotation, System.Numerics.Vector2 scale)
    {
        // Zero size and pivot make the object a bare point, so its pieces are offset from exactly
        // that position.
        t.Place(System.Numerics.Vector2.Zero, position, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        t.localRotation = rotation;
        t.localScale = scale;
    }

    private void Register(ImageClickThroughSwitch clickThrough)
    {
        imageClickThroughSwitches.Add(clickThrough);
        // A piece built in the middle of serving would otherwise take touches until the next
        // status change.
        clickThrough.RaycastTarget(touchAllowed);
    }

    private void Wait(Image image, Func<Sprite?> find) => pending.Add((image, find));

    /// <summary>
    /// Runs each frame while anything is queued. It walks backwards so that RemoveAt shifts only
    /// entries already visited, and an entry whose sprite is still missing stays for the next
    /// frame.
    /// </summary>
    private void FillPending()
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var (image, find) = pending[i];
            // An image can be destroyed on its own while its entry waits, so it is dropped before
            // its sprite is set.
            if (image.IsDestroyed)
            {
                pending.RemoveAt(i);
                continue;
            }
            if (find() is not { } sprite) continue;
            image.sprite = sprite;
            image.Enabled = true;
            pending.RemoveAt(i);
        }
    }

    public void AllowDecorationTouch(bool allow)
    {
        touchAllowed = allow;
        foreach (var clickThrough in imageClickThroughSwitches) clickThrough.RaycastTarget(allow);
    }

    public void HandleOnServingCustomerStatusChange(bool isServing) => AllowDecorationTouch(!isServing);
}
