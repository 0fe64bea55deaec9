/*
 * Chooses the order in which SpriteAnimator shows a state's frames.
 */
namespace QTB_TK.Game.SpriteAnimator;

public enum SequenceType
{
    Forward = 0,
    Backward = 1,
    PingPong = 2,
    Random = 3,
    Single = 4,
    SingleRandom = 5,
}
