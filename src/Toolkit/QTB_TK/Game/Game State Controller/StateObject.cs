using Sugarcrumb.Platform;

namespace QTB_TK.Game.StateController;

/// <summary>One view: its name and the objects shown while it is current (empty entries are allowed).</summary>
public sealed class StateObject
{
    public string stateName = "";
    public SceneObject?[] objects = [];
}
