using QTB_TK.Audio;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Animation;
using Sugarcrumb.Platform.UI;

/// <summary>
/// A group of decorations whose children are its options: one shows at a time, and a tap on it
/// shows the next, remembered in the group's record.
/// </summary>
public sealed class DecorationGroup : Component
{
    public const string TRIGGER = "Trigger";

    public string gid = "";
    public readonly List<SceneObject> options = new();
    public DecorationData.DecorationGroupData? groupData;
    public Animator? animator;
    /// <summary>The option shown when there is no record to keep it.</summary>
    public int _index;

    private bool initialised;

    public int Index
    {
        get => groupData?.GroupOptionIndex ?? _index;
        set
        {
            if (groupData != null)
            {
                groupData.GroupOptionIndex = value;
                return;
            }
            Print.Console("groupData is null");
            _index = value;
        }
    }

    protected override void Start()
    {
        // A group placed in the scene by hand has no record.
        if (!initialised) Init(null);
    }

    public void Init(DecorationData.DecorationGroupData? record)
    {
        initialised = true;
        if (record != null)
        {
            groupData = record;
            if (gid.Length == 0)
            {
                if (record.gid.Length == 0) Print.Warning(name + ": DecorationGroup does not have a GID");
                else gid = record.gid;
            }
        }
        options.Clear();
        options.AddRange(SceneObject.Children);
        foreach (var option in options)
        {
            if (option.GetComponent<Button>() != null) continue;
            var button = option.AddComponent(new Button { pressedScale = 1f, pressedColor = Color.white });
            button.onClick.AddListener(NextOption);
        }
        SetOption();
    }

    public void SetOption()
    {
        foreach (var option in options) option.SetActive(false);
        if (Index >= options.Count || Index < 0) Index = 0;
        if (options.Count > 0) options[Index].SetActive(true);
    }

    public void NextOption()
    {
        if (options.Count <= 1) return;
        SoundManager.PlaySound(SoundKeys.button);
        Index += 1;
        SetOption();
        PlayAnim();
    }

    public void PlayAnim()
    {
        animator ??= GetComponent<Animator>();
        animator?.SetTrigger(TRIGGER);
    }
}
