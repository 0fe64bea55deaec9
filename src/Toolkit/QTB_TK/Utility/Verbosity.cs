/*
 * Four levels of log detail, numbered in order so they compare.
 */
namespace QTB_TK.DebugUtility;

public enum Verbosity
{
    None = 0,
    Min = 1,
    Med = 2,
    Max = 3,
}
