namespace QTB_TK.UI.Tutorial;

/// <summary>Predefined step names: a key stands for the step named like the member.</summary>
public enum TutorialKey
{
    step1 = 0,
    step2 = 1,
    step3 = 2,
}
