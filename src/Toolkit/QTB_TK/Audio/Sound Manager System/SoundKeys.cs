namespace QTB_TK.Audio;

/// <summary>
/// The game's named sounds. Scenes store a key by its number, so the numbers never change;
/// the manager looks a sound up by the key's name.
/// </summary>
public enum SoundKeys
{
    button = 1993738382,
    register = 23042289,
    money = 1601797866,
    customer = -667729402,
    buy = -1985799698,
    female_hmm = -1959409035,
    male_hmm = 196100074,
    experience = -1628194170,
    bell = -514975833,
    sell = -514975274,
    popup = 889348848,
    click = -549136618,
    woosh = 82783794,
    male_hmmbad = -689743959,
    female_hmmbad = 200635094,
    xp_loop = 2014996939,
    discover = -1915051793,
    earn_token = -1623138738,
    slidingtray = -1541126328,
    pack_levelup = -637981847,
    level_up = 1187393421,
    customer_leave = -1302258675,
}
