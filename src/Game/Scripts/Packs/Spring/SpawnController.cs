using QTB_TK.DebugUtility;
using QTB_TK.Utility;
using Sugarcrumb.Platform;

/// <summary>
/// The egg hunt: now and then puts an object from its templates into a free hiding place, keeps
/// at most <see cref="totalSpawnLimit"/> alive, and takes each away once its lifetime has run out.
/// </summary>
public sealed partial class SpawnController : StaticInstance<SpawnController>
{
    /// <summary>Seconds between checks for objects whose time is up.</summary>
    public const float REFRESH_DELAY = 0.5f;

    public List<Prefab> spawnTemplates = new();
    public int totalSpawnLimit = 5;
    public int spawnAmount = 1;
    public float initialDelay = 30f;
    public float minSpawnDelay = 10f;
    public float maxSpawnDelay = 45f;
    public float minClearDuration = 60f;
    public float maxClearDuration = 300f;

    public List<SpawnAnchor> spawnAnchors = new();
    public readonly List<SpawnAnchor> availableSpawnAnchors = new();
    public readonly List<SpawnObjectData> spawnObjects = new();

    private float refreshDelay = REFRESH_DELAY;
    private float spawnDelay;

    public static SpawnController? SharedInstance => Instance;

    /// <summary>Seconds until the next round.</summary>
    public float SpawnDelay => spawnDelay;

    protected override void Awake()
    {
        base.Awake();
        if (minClearDuration > maxClearDuration)
        {
            Print.Warning("minClearDuration is greater than maxClearDuration!");
            minClearDuration = maxClearDuration;
        }
    }

    // The hunt is switched on and off with its pack; each time it starts, the first round waits again.
    protected override void OnEnable() => spawnDelay = initialDelay;

    protected override void Start() => FindAnchors();

    public void FindAnchors()
    {
        spawnAnchors = Runtime.FindAll<SpawnAnchor>(includeInactive: true).ToList();
    }

    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        foreach (var record in spawnObjects) record.duration -= dt;

        refreshDelay -= dt;
        if (refreshDelay <= 0f)
        {
            refreshDelay = REFRESH_DELAY;
            foreach (var expired in spawnObjects.Where(r => r.duration <= 0f).ToList()) Despawn(expired);
        }

        spawnDelay -= dt;
        if (spawnDelay > 0f) return;
        spawnDelay = Runtime.Random.Range(minSpawnDelay, maxSpawnDelay);
        if (spawnObjects.Count >= totalSpawnLimit) return;
        availableSpawnAnchors.Clear();
        availableSpawnAnchors.AddRange(spawnAnchors.Where(a => !a.IsDestroyed && a.IsFree));
        var count = Math.Min(Math.Min(totalSpawnLimit - spawnObjects.Count, spawnAmount), availableSpawnAnchors.Count);
        // A round that can add nothing still says why.
        if (count == 0) GenerateSpawnObject();
        for (var i = 0; i < count; i++) GenerateSpawnObject();
    }

    /// <summary>Puts one object from a random template into a random free hiding place of this round.</summary>
    public SceneObject? GenerateSpawnObject()
    {
        if (spawnAnchors.Count == 0)
        {
            Print.Warning("No spawn anchors found.");
            return null;
        }
        if (spawnTemplates.Count == 0)
        {
            Print.Warning("No spawn object prefabs found.");
            return null;
        }
        if (availableSpawnAnchors.Count == 0)
        {
            Print.Warning("No available spawn anchors found.");
            return null;
        }
        var anchor = availableSpawnAnchors[Runtime.Random.Range(0, availableSpawnAnchors.Count)];
        var template = spawnTemplates[Runtime.Random.Range(0, spawnTemplates.Count)];
        var spawned = Runtime.Instantiate(template, anchor.SceneObject);
        spawnObjects.Add(new SpawnObjectData(Runtime.Random.Range(minClearDuration, maxClearDuration), spawned));
        Print.Console("Spawned: " + spawned.name + " in " + anchor.name);
        return spawned;
    }

    /// <summary>Takes away every record of the object, or the object itself when it has none.</summary>
    public void RemoveSpawnedObject(SceneObject go)
    {
        var records = spawnObjects.Where(r => r.spawned == go).ToList();
        if (records.Count == 0)
        {
            Runtime.Destroy(go);
            return;
        }
        foreach (var record in records) Despawn(record);
    }

    public void Despawn(SpawnObjectData spawnObject)
    {
        spawnObjects.Remove(spawnObject);
        if (!spawnObject.spawned.IsDestroyed) Runtime.Destroy(spawnObject.spawned);
    }

    /// <summary>Empties every hiding place; the records count against the limit until their time is up.</summary>
    public void ClearAnchors()
    {
        if (spawnAnchors.Count == 0)
        {
            Print.Warning("No Spawn Anchors found.");
            return;
        }
        foreach (var anchor in spawnAnchors)
            if (!anchor.IsDestroyed) anchor.ClearSpawn();
    }
}
