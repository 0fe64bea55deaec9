/*
 * Chooses how Image.Populate draws: one quad, nine slices or a part.
 */
namespace Sugarcrumb.Platform.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
