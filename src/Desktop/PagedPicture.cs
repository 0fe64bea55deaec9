using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sugarcrumb.Desktop;

/// <summary>Where a painted picture lies on a <see cref="TexturePage"/>: its own pixels, and the cell holding them with their frame.</summary>
internal sealed record PagedPicture(Texture2D page, Rectangle place, Rectangle cell);
