using QTB_TK.AssetManagement;
using QTB_TK.Game;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

/// <summary>
/// The customers seen on the shop floor, mirroring the queue: every customer in the queue has a
/// figure that walks in at the door and stands at its place (the first at the till, the rest in
/// line behind in the queue's order), moves up as those ahead leave, and walks out pleased or let
/// down as its customer leaves. The queue's cards stay what the player taps; the figures follow
/// them and take no taps.
/// </summary>
public sealed class CustomerFigures : Component
{
    public const string ATLAS = CustomerPortrait.ATLAS;

    /// <summary>Clothes for the drawn stand-ins, picked by the customer's name so each keeps its own.</summary>
    private static readonly Color[] Clothes =
    [
        BakeryPalette.strawberry, BakeryPalette.mint, BakeryPalette.butter, BakeryPalette.sky,
        Color.Hex("#B39DDB"), Color.Hex("#F4A261"), Color.Hex("#7FB77E"), Color.Hex("#E57373"),
    ];

    /// <summary>Built hidden, more than the queue holds: those leaving still walk out while new ones come in.</summary>
    public CustomerFigure[] figures = [];
    public FigurePath? path;

    private readonly Dictionary<string, FigureLook> looks = new();
    private CustomerFigureSprites? standIns;
    private List<Customer>? watched;
    private Sprite? shadow;
    private Sprite? heart;
    private Sprite? tear;

    protected override void OnEnable()
    {
        // Coming back onto the shop floor, nobody is caught mid-walk: those queuing stand at
        // their places and those who were leaving are gone.
        Follow();
        foreach (var figure in figures) figure.Finish();
    }

    protected override void OnDestroy()
    {
        Watch(null);
        standIns?.Release(Runtime.Graphics);
        standIns = null;
    }

    protected override void LateUpdate()
    {
        if (path == null) return;
        Follow();
        if (PauseController.IsPaused) return;
        var dt = Clock.DeltaTime;
        foreach (var figure in figures) figure.Step(dt);
    }

    /// <summary>The figure standing for a customer in the queue, if it has one.</summary>
    public CustomerFigure? FigureOf(Customer customer)
    {
        foreach (var figure in figures)
            if (figure.State == CustomerFigure.Phase.Queuing && figure.Customer == customer) return figure;
        return null;
    }

    private void Follow()
    {
        var pool = BakeryController.SharedInstance?.customerQueue;
        if (!ReferenceEquals(pool, watched)) Watch(pool);
        if (pool == null || path == null) return;

        // A customer that left unheard (or came back as somebody else) goes, let down.
        foreach (var figure in figures)
            if (figure.State == CustomerFigure.Phase.Queuing && figure.Customer is { } c && (!c.orderActive || c.customerName != figure.CustomerName))
                figure.Leave(false, Heart, Tear);

        foreach (var customer in pool)
        {
            if (customer == null || !customer.orderActive) continue;
            var place = PlaceOf(customer, pool);
            if (FigureOf(customer) is { } figure) figure.MoveTo(place);
            else Bring(customer, place);
        }
    }

    /// <summary>A customer's place is its order among the queuing customers' cards.</summary>
    private static int PlaceOf(Customer customer, List<Customer> pool)
    {
        var index = customer.SceneObject.SiblingIndex;
        var place = 0;
        foreach (var other in pool)
            if (other != null && other != customer && other.orderActive && other.SceneObject.SiblingIndex < index) place++;
        return place;
    }

    private void Bring(Customer customer, int place)
    {
        var figure = FreeFigure();
        if (figure == null) return;
        var portrait = customer.GetComponent<CustomerPortrait>();
        var look = portrait != null && portrait.LookName.Length > 0 ? Generated(portrait.LookName) : null;
        var skin = portrait?.face?.color ?? Color.white;
        var hairColour = portrait?.hair?.color ?? BakeryPalette.cocoa;
        if (figure.shadow != null) figure.shadow.sprite = Shadow;
        figure.Enter(customer, place, path!, look ?? StandIns.look, skin, hairColour, Clothes[NameHash(customer.customerName) % Clothes.Length]);
    }

    /// <summary>A free figure; with none, the one nearest the door on its way out is sent off at once.</summary>
    private CustomerFigure? FreeFigure()
    {
        CustomerFigure? nearest = null;
        foreach (var figure in figures)
        {
            if (figure.State == CustomerFigure.Phase.Free) return figure;
            if (figure.State == CustomerFigure.Phase.Leaving && (nearest == null || figure.Distance < nearest.Distance)) nearest = figure;
        }
        nearest?.Free();
        return nearest;
    }

    /// <summary>The generated pictures of one of the portraits' looks; null when the atlas lacks them.</summary>
    private FigureLook? Generated(string lookName)
    {
        if (looks.TryGetValue(lookName, out var known)) return known;
        var stand = AssetManager.GetSprite(ATLAS, lookName + "_Stand");
        if (stand == null) return null;
        var look = new FigureLook
        {
            hairBack = AssetManager.GetSprite(ATLAS, lookName + "_HairBack"),
            stand = stand,
            stepA = AssetManager.GetSprite(ATLAS, lookName + "_StepA"),
            stepB = AssetManager.GetSprite(ATLAS, lookName + "_StepB"),
            head = AssetManager.GetSprite(ATLAS, lookName + "_Head"),
            headPleased = AssetManager.GetSprite(ATLAS, lookName + "_HeadPleased"),
            headLetDown = AssetManager.GetSprite(ATLAS, lookName + "_HeadLetDown"),
        };
        looks[lookName] = look;
        return look;
    }

    private CustomerFigureSprites StandIns => standIns ??= CustomerFigureSprites.Create(Runtime.Graphics);

    private Sprite? Shadow => shadow ??= AssetManager.GetSprite(ATLAS, "Customer_FigureShadow") ?? StandIns.shadow;

    private Sprite? Heart => heart ??= AssetManager.GetSprite(ATLAS, "Customer_Heart") ?? StandIns.heart;

    private Sprite? Tear => tear ??= AssetManager.GetSprite(ATLAS, "Customer_Tear") ?? StandIns.tear;

    /// <summary>A hash of the name that is the same on every run (a string's own hash is not).</summary>
    private static int NameHash(string name)
    {
        var hash = 17;
        foreach (var ch in name) hash = unchecked(hash * 31 + ch);
        return hash & int.MaxValue;
    }

    private void Watch(List<Customer>? pool)
    {
        if (watched != null)
            foreach (var customer in watched)
                if (customer != null) customer.Departed -= OnDeparted;
        watched = pool;
        if (pool == null) return;
        foreach (var customer in pool)
            if (customer != null) customer.Departed += OnDeparted;
    }

    private void OnDeparted(Customer customer, bool pleased) => FigureOf(customer)?.Leave(pleased, Heart, Tear);
}
