namespace Sugarcrumb.Sim;

/// <summary>What the bot needs of one frame: whether it must be drawn, because a tap aims at what the last drawn frame showed.</summary>
internal enum BotFrame
{
    Idle,
    Look,
}
