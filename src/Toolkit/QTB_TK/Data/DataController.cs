using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Services;

namespace QTB_TK.Data;

/// <summary>
/// The game's key-value save store. Every operation is static and reaches the runtime's one
/// controller through <see cref="Instance"/>, which puts one in the persistent scene on first
/// use. Keys get the profile prefix; values older versions kept in the device preferences are
/// moved in on first read; a change only requests a save (storing the value a key already
/// holds is no change), and the file is written at most once every <see cref="repeatSavingDelay"/>
/// seconds unless <see cref="Save"/> forces it. The disk work runs on the runtime's worker; a
/// pause, a quit and the end of the controller wait for it.
/// </summary>
public sealed class DataController : Component
{
    public delegate void OnLoadingEvent();
    public delegate void OnLoadedEvent();
    public delegate void OnSavingEvent();
    public delegate void OnSavedEvent();
    public delegate void OnChangeProfileEvent();

    /// <summary>The prefix of profile 0.</summary>
    public const string DEFAULT = "Player";

    /// <summary>
    /// Profile prefixes are "P" + id with no delimiter, so "P1" would also match the keys of
    /// profiles 10 and up; ids are kept to one digit.
    /// </summary>
    public const int MAX_PROFILE_ID = 9;

    public const string PROFILE_SELECTED = "ProfileSelected";
    public const string PROFILE_NAME = "ProfileName";
    public const string PROFILE_LAST_USED = "ProfileLastUsed";

    public DataKVP dataKVP = new(Runtime.Current.Files, Runtime.Current.WallClock, Runtime.Current.Worker);

    /// <summary>Least time, in seconds, between two requested saves.</summary>
    public float repeatSavingDelay = 15f;

    public float _savingDelayTimer;
    public bool saveRequested;

    /// <summary>Also move old preferences stored under the bare key, without a prefix.</summary>
    public bool migratePrefsWithoutProfilePrefix;

    private bool forwarding;

    // ---- the instance --------------------------------------------------------------------

    /// <summary>The runtime's controller (made on first use); null only without a runtime.</summary>
    public static DataController? Instance
    {
        get
        {
            if (!Runtime.HasCurrent) return null;
            var runtime = Runtime.Current;
            if (runtime.Instances.TryGetValue(typeof(DataController), out var known) && known is DataController { IsDestroyed: false } live)
                return live;
            var found = runtime.Find<DataController>(includeInactive: true);
            if (found != null)
            {
                runtime.Instances[typeof(DataController)] = found;
                return found;
            }
            return runtime.PersistentScene.Create(nameof(DataController)).AddComponent<DataController>();
        }
    }

    public static bool IsLoaded => Instance is { } controller && controller.EnsureLoaded();

    public static void Init()
    {
        if (InitCheck()) Print.Console("<b>Data Controller</b> ready.");
    }

    public static bool InitCheck(bool suppressWarning = false)
    {
        var controller = Instance;
        if (controller != null) return controller.EnsureLoaded();
        if (!suppressWarning) Print.Warning("Data Controller not found.");
        return false;
    }

    // ---- events --------------------------------------------------------------------------

    public static event OnLoadingEvent? OnLoading
    {
        add { if (State is { } s) s.onLoading += value; }
        remove { if (State is { } s) s.onLoading -= value; }
    }

    public static event OnLoadedEvent? OnLoaded
    {
        add { if (State is { } s) s.onLoaded += value; }
        remove { if (State is { } s) s.onLoaded -= value; }
    }

    public static event OnSavingEvent? OnSaving
    {
        add { if (State is { } s) s.onSaving += value; }
        remove { if (State is { } s) s.onSaving -= value; }
    }

    public static event OnSavedEvent? OnSaved
    {
        add { if (State is { } s) s.onSaved += value; }
        remove { if (State is { } s) s.onSaved -= value; }
    }

    public static event OnChangeProfileEvent? OnChangeProfile
    {
        add { if (State is { } s) s.onChangeProfile += value; }
        remove { if (State is { } s) s.onChangeProfile -= value; }
    }

    /// <summary>When set (by the game reset), the file is never written again in this run.</summary>
    public static bool blockKVPSaving
    {
        get => State?.blockKVPSaving ?? false;
        set { if (State is { } s) s.blockKVPSaving = value; }
    }

    // ---- keys ----------------------------------------------------------------------------

    public static bool HasKey(string key, bool useProfile = true)
    {
        if (!InitCheck()) return false;
        var controller = Instance!;
        var prefs = Preferences;
        if (controller.migratePrefsWithoutProfilePrefix && prefs.HasKey(key))
        {
            Print.Warning("PlayerPref key (no profile) match found, probable migration needed! (" + key + ")");
            return true;
        }
        var full = FullKey(key, useProfile);
        if (prefs.HasKey(full))
        {
            Print.Warning("PlayerPref key match found, probable migration needed! (" + full + ")");
            return true;
        }
        var data = controller.dataKVP.dataContainer;
        return data.strings.ContainsKey(full) || data.ints.ContainsKey(full) || data.floats.ContainsKey(full)
            || data.bools.ContainsKey(full) || data.vector3s.ContainsKey(full);
    }

    public static string GetString(string key, string defaultValue = "", bool useProfile = true)
    {
        if (!InitCheck()) return defaultValue;
        if (Instance!.HasPreference(key, useProfile)) MigrateString(key, useProfile);
        return Data.strings.TryGetValue(FullKey(key, useProfile), out var value) ? value : defaultValue;
    }

    public static void SetString(string key, string value, bool useProfile = true)
    {
        if (!InitCheck()) return;
        Store(Data.strings, FullKey(key, useProfile), value ?? "", static (a, b) => a == b);
    }

    /// <summary>
    /// Stores a string without asking for a save: it reaches the file with the next write. For a
    /// value renewed on every cycle (a time stamp) that would otherwise keep a still game writing.
    /// </summary>
    public static void SetStringWithNextWrite(string key, string value, bool useProfile = true)
    {
        if (!InitCheck()) return;
        Data.strings[FullKey(key, useProfile)] = value ?? "";
    }

    public static void RemoveString(string key, bool useProfile = true) => Remove(StoreIfLoaded?.strings, key, useProfile);

    public static int GetInt(string key, int defaultValue = 0, bool useProfile = true)
    {
        if (!InitCheck()) return defaultValue;
        if (Instance!.HasPreference(key, useProfile)) MigrateInt(key, useProfile);
        return Data.ints.TryGetValue(FullKey(key, useProfile), out var value) ? value : defaultValue;
    }

    public static void SetInt(string key, int value, bool useProfile = true)
    {
        if (!InitCheck()) return;
        Store(Data.ints, FullKey(key, useProfile), value, static (a, b) => a == b);
    }

    public static void RemoveInt(string key, bool useProfile = true) => Remove(StoreIfLoaded?.ints, key, useProfile);

    public static float GetFloat(string key, float defaultValue = 0f, bool useProfile = true)
    {
        if (!InitCheck()) return defaultValue;
        if (Instance!.HasPreference(key, useProfile)) MigrateFloat(key, useProfile);
        return Data.floats.TryGetValue(FullKey(key, useProfile), out var value) ? value : defaultValue;
    }

    public static void SetFloat(string key, float value, bool useProfile = true)
    {
        if (!InitCheck()) return;
        Store(Data.floats, FullKey(key, useProfile), value, SameFloat);
    }

    public static void RemoveFloat(string key, bool useProfile = true) => Remove(StoreIfLoaded?.floats, key, useProfile);

    /// <summary>Absent and false are the same: only true is ever stored.</summary>
    public static bool GetBool(string key, bool useProfile = true)
    {
        if (!InitCheck()) return false;
        if (Instance!.HasPreference(key, useProfile)) MigrateBool(key, useProfile);
        return Data.bools.ContainsKey(FullKey(key, useProfile));
    }

    /// <summary>A false value removes the key.</summary>
    public static void SetBool(string key, bool value = true, bool useProfile = true)
    {
        if (!value)
        {
            RemoveBool(key, useProfile);
            return;
        }
        if (!InitCheck()) return;
        Store(Data.bools, FullKey(key, useProfile), true, static (a, b) => a == b);
    }

    public static void RemoveBool(string key, bool useProfile = true) => Remove(StoreIfLoaded?.bools, key, useProfile);

    public static Vector3 GetVector3(string key, Vector3 defaultValue = default, bool useProfile = true)
    {
        if (!InitCheck()) return defaultValue;
        return Data.vector3s.TryGetValue(FullKey(key, useProfile), out var value) ? value.GetVector3 : defaultValue;
    }

    public static void SetVector3(string key, Vector3 value, bool useProfile = true)
    {
        if (!InitCheck()) return;
        Store(Data.vector3s, FullKey(key, useProfile), new CustomVector3(value),
            static (a, b) => SameFloat(a.x, b.x) && SameFloat(a.y, b.y) && SameFloat(a.z, b.z));
    }

    public static void RemoveVector3(string key, bool useProfile = true) => Remove(StoreIfLoaded?.vector3s, key, useProfile);

    // ---- saving --------------------------------------------------------------------------

    /// <summary>Writes the file at the next frame, whatever the delay.</summary>
    public static void Save()
    {
        Print.Console("Data Save Request.");
        var controller = Instance;
        if (controller == null)
        {
            Print.Warning("Data Controller not found.");
            return;
        }
        controller.saveRequested = true;
        controller._savingDelayTimer = 0f;
    }

    public void ResetSaveDelay() => _savingDelayTimer = 0f;

    public static void DeleteProfileData() => DeleteProfileData(DataPrefix);

    public static void DeleteProfileData(string profilePrefix)
    {
        var controller = Instance;
        if (controller == null)
        {
            Print.Warning("Data Controller not found.");
            return;
        }
        controller.dataKVP.DeleteProfileData(profilePrefix);
    }

    public static void PrintData()
    {
        if (InitCheck()) Instance!.dataKVP.PrintData();
    }

    public static string RootPath => Runtime.Current.Files.Root;

    public static string MainSaveFileName => DataPrefix + ".data";

    /// <summary>Deletes a file of the data folder and its backup (a deliberate reset).</summary>
    public static void DeleteSaveObject(string fileName)
    {
        var files = Runtime.Current.Files;
        try
        {
            files.Delete(fileName);
            files.Delete(fileName + SaveFile.BACKUP_SUFFIX);
            Print.Console("Deleted '" + fileName + "'");
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Print.Warning("Could not delete '" + fileName + "': " + e.Message);
        }
    }

    // ---- profiles ------------------------------------------------------------------------

    public static string DataPrefix
    {
        get
        {
            var state = State;
            if (state == null) return DEFAULT;
            if (state.currentPrefix.Length == 0)
            {
                var stored = Preferences.GetInt(PROFILE_SELECTED, 0);
                if (!IsValidProfileID(stored))
                    Print.Warning($"Profile #{stored} is out of range; profile #0 is used.");
                var id = DataProfileID;
                state.currentPrefix = id == 0 ? DEFAULT : "P" + id.ToString(CultureInfo.InvariantCulture);
            }
            return state.currentPrefix;
        }
    }

    /// <summary>The selected profile (0 when the stored choice is out of range).</summary>
    public static int DataProfileID
    {
        get
        {
            var stored = Preferences.GetInt(PROFILE_SELECTED, 0);
            return IsValidProfileID(stored) ? stored : 0;
        }
    }

    public static void SelectProfile(int id)
    {
        if (id < 0)
        {
            Print.Warning("Unable to save profile with ID less than zero.");
            return;
        }
        if (id > MAX_PROFILE_ID)
        {
            Print.Warning($"Unable to save profile with ID greater than {MAX_PROFILE_ID}.");
            return;
        }
        Preferences.SetInt(PROFILE_SELECTED, id);
        Print.Console("Profile changed to #" + id);
        if (State is { } state) state.currentPrefix = "";
        SetProfileLastUsed(id);
        State?.onChangeProfile?.Invoke();
    }

    public static bool isProfileSelected(int id) => id == Preferences.GetInt(PROFILE_SELECTED, 0);

    public static string GetProfileName() => GetProfileName(DataProfileID);

    public static string GetProfileName(int id) =>
        id == 0 ? "Default" : Preferences.GetString(PROFILE_NAME + id, "P" + id);

    public static void SetProfileName(int id, string name) => Preferences.SetString(PROFILE_NAME + id, name);

    public static string GetProfileLastUsed(int id, string ifEmpty = "") => Preferences.GetString(PROFILE_LAST_USED + id, ifEmpty);

    public static void SetProfileLastUsed() => SetProfileLastUsed(DataProfileID);

    public static void SetProfileLastUsed(int id) => SetProfileLastUsed(id, Runtime.Current.WallClock.Now);

    public static void SetProfileLastUsed(int id, DateTime dateTime) =>
        Preferences.SetString(PROFILE_LAST_USED + id, dateTime.ToString("yyyy-MM-dd  HH:mm:ss", CultureInfo.InvariantCulture));

    // ---- the component -------------------------------------------------------------------

    protected override void Awake()
    {
        var instances = Runtime.Instances;
        if (instances.TryGetValue(typeof(DataController), out var other) && other != this && other is DataController { IsDestroyed: false })
        {
            // A second store would hold different values and write over the first one's file.
            Print.Warning("DataController: another one is already running; this one stays idle.");
            Enabled = false;
            return;
        }
        instances[typeof(DataController)] = this;
        if (!dataKVP.isLoaded) Init();
    }

    protected override void Update()
    {
        // A write that failed on the worker is tried again after the delay, as one that failed on the spot.
        if (!dataKVP.Poll()) saveRequested = true;
        if (_savingDelayTimer > 0f) _savingDelayTimer -= Clock.UnscaledDeltaTime;
        if (saveRequested && _savingDelayTimer <= 0f)
        {
            _savingDelayTimer = repeatSavingDelay;
            WriteNow(false);
        }
    }

    /// <summary>The application may not come back from a pause, so what is waiting is on the disk before it goes on.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        if (saveRequested) WriteNow(true);
        else dataKVP.Flush();
    }

    protected override void OnApplicationQuit() => dataKVP.Flush();

    protected override void OnDisable() => StopForwarding();

    protected override void OnDestroy()
    {
        if (saveRequested) WriteNow(true);
        else dataKVP.Flush();
    }

    private void WriteNow(bool wait)
    {
        saveRequested = false;
        // A disk error is tried again after the delay; a refusal (not loaded, blocked) is final.
        if (!dataKVP.SaveData(wait) && dataKVP.isLoaded && !blockKVPSaving) saveRequested = true;
    }

    private bool EnsureLoaded()
    {
        if (dataKVP.isLoaded) return true;
        StartForwarding();
        dataKVP.LoadData();
        return dataKVP.isLoaded;
    }

    private void StartForwarding()
    {
        if (forwarding) return;
        forwarding = true;
        dataKVP.OnLoading += ForwardLoading;
        dataKVP.OnLoaded += ForwardLoaded;
        dataKVP.OnSaving += ForwardSaving;
        dataKVP.OnSaved += ForwardSaved;
    }

    private void StopForwarding()
    {
        if (!forwarding) return;
        forwarding = false;
        dataKVP.OnLoading -= ForwardLoading;
        dataKVP.OnLoaded -= ForwardLoaded;
        dataKVP.OnSaving -= ForwardSaving;
        dataKVP.OnSaved -= ForwardSaved;
    }

    private static void ForwardLoading() => State?.onLoading?.Invoke();

    private void ForwardLoaded()
    {
        dataKVP.OnLoaded -= ForwardLoaded;
        State?.onLoaded?.Invoke();
    }

    private static void ForwardSaving() => State?.onSaving?.Invoke();

    private static void ForwardSaved() => State?.onSaved?.Invoke();

    // ---- migration from the device preferences -------------------------------------------

    /// <summary>
    /// Moves a value older versions kept in the device preferences into the store, first from
    /// the bare key (when enabled), then from the full key, deleting the preference. A
    /// preference that holds another type is left alone rather than replaced by a default.
    /// </summary>
    /// <summary>Whether the device preferences still hold a value of the key; only then is anything moved (and allocated).</summary>
    private bool HasPreference(string key, bool useProfile)
    {
        var prefs = Preferences;
        return (migratePrefsWithoutProfilePrefix && prefs.HasKey(key)) || prefs.HasKey(FullKey(key, useProfile));
    }

    private static void MigrateString(string key, bool useProfile) =>
        Instance!.MigrateFromPreferences(key, useProfile, ReadStringPreference, v => SetString(key, v), v => SetString(FullKey(key, useProfile), v, false));

    private static void MigrateInt(string key, bool useProfile) =>
        Instance!.MigrateFromPreferences(key, useProfile, ReadIntPreference, v => SetInt(key, v), v => SetInt(FullKey(key, useProfile), v, false));

    private static void MigrateFloat(string key, bool useProfile) =>
        Instance!.MigrateFromPreferences(key, useProfile, ReadFloatPreference, v => SetFloat(key, v), v => SetFloat(FullKey(key, useProfile), v, false));

    private static void MigrateBool(string key, bool useProfile) =>
        Instance!.MigrateFromPreferences(key, useProfile, ReadBoolPreference, v => SetBool(key, v), v => SetBool(FullKey(key, useProfile), v, false));

    private void MigrateFromPreferences<T>(string key, bool useProfile, Func<IPreferences, string, (bool ok, T value)> read,
        Action<T> storeUnderPrefix, Action<T> storeUnderFullKey)
    {
        var prefs = Preferences;
        if (migratePrefsWithoutProfilePrefix && prefs.HasKey(key))
            MoveOne(prefs, key, read, storeUnderPrefix);
        var full = FullKey(key, useProfile);
        if (prefs.HasKey(full))
            MoveOne(prefs, full, read, storeUnderFullKey);
    }

    private void MoveOne<T>(IPreferences prefs, string name, Func<IPreferences, string, (bool ok, T value)> read, Action<T> store)
    {
        var (ok, value) = read(prefs, name);
        if (!ok)
        {
            Print.Warning("PlayerPref key '" + name + "' holds another type; it is left in place.");
            return;
        }
        Print.Console("Migrating PP>KVP: " + name);
        store(value);
        prefs.DeleteKey(name);
        // The preference is gone once the preferences are saved, so the store should not wait 15 s.
        saveRequested = true;
        _savingDelayTimer = 0f;
    }

    // The preference store answers the default for a key of another type; asking with two
    // different defaults tells a stored value from a mismatch.
    private static (bool, string) ReadStringPreference(IPreferences prefs, string name)
    {
        var value = prefs.GetString(name, "");
        return (value == prefs.GetString(name, "\0"), value);
    }

    private static (bool, int) ReadIntPreference(IPreferences prefs, string name)
    {
        var value = prefs.GetInt(name, 0);
        return (value == prefs.GetInt(name, 1), value);
    }

    private static (bool, float) ReadFloatPreference(IPreferences prefs, string name)
    {
        var value = prefs.GetFloat(name, 0f);
        return (value.Equals(prefs.GetFloat(name, 1f)), value);
    }

    private static (bool, bool) ReadBoolPreference(IPreferences prefs, string name)
    {
        var (ok, value) = ReadIntPreference(prefs, name);
        return (ok, value == 1);
    }

    // ---- helpers -------------------------------------------------------------------------

    private static DataControllerState? State => DataControllerState.Current;

    private static IPreferences Preferences => Runtime.Current.Preferences;

    private static bool IsValidProfileID(int id) => id >= 0 && id <= MAX_PROFILE_ID;

    private static string FullKey(string key, bool useProfile)
    {
        if (!useProfile) return key;
        var prefix = DataPrefix;
        if (State is not { } state) return prefix + key;
        if (state.fullKeys.TryGetValue(key, out var known) && ReferenceEquals(known.prefix, prefix)) return known.full;
        var full = prefix + key;
        state.fullKeys[key] = (prefix, full);
        return full;
    }

    /// <summary>The loaded store (callers have passed <see cref="InitCheck"/>).</summary>
    private static DataKVP.DataContainer Data => Instance!.dataKVP.dataContainer;

    /// <summary>The loaded store, or null (after the usual warning) when there is none.</summary>
    private static DataKVP.DataContainer? StoreIfLoaded => InitCheck() ? Data : null;

    /// <summary>Stores the value; only a different one asks for a save, so a game that stands still writes nothing.</summary>
    private static void Store<T>(Dictionary<string, T> values, string fullKey, T value, Func<T, T, bool> same)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, fullKey, out var existed);
        if (existed && same(slot!, value)) return;
        slot = value;
        Instance!.saveRequested = true;
    }

    /// <summary>The same bits: 0 and -0 are written differently, and a NaN is a NaN.</summary>
    private static bool SameFloat(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static void Remove<T>(Dictionary<string, T>? values, string key, bool useProfile)
    {
        if (values != null && values.Remove(FullKey(key, useProfile))) Instance!.saveRequested = true;
    }
}
