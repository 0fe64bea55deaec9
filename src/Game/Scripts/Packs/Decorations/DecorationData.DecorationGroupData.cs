using System.Numerics;
using QTB_TK.Data;
using QTB_TK.DebugUtility;

public sealed partial class DecorationData
{
    /// <summary>
    /// One group of decorations: its options (one shows at a time), where it stands under its
    /// anchor, and its saved state under "Decor" + gid. A group without a gid cannot be saved: it
    /// reads as uncovered on its first option and ignores writes.
    /// </summary>
    public sealed class DecorationGroupData
    {
        public const string KEY_PREFIX = "Decor";

        public string name = "";
        public string gid = "";
        public List<Decoration> decorations = new();

        /// <summary>From the anchor, in its units (y down).</summary>
        public Vector2 position;
        /// <summary>Degrees, clockwise.</summary>
        public float rotation;
        public Vector2 scale = Vector2.One;

        public string UnlockedKey => KEY_PREFIX + gid + "Unlocked";

        public string IndexKey => KEY_PREFIX + gid + "Index";

        public bool IsUnlocked
        {
            get => !HasGid() || DataController.GetBool(UnlockedKey);
            set
            {
                if (HasGid()) DataController.SetBool(UnlockedKey, value);
            }
        }

        /// <summary>The option shown; the first option is kept as no key at all.</summary>
        public int GroupOptionIndex
        {
            get => HasGid() ? DataController.GetInt(IndexKey) : 0;
            set
            {
                if (!HasGid()) return;
                if (value == 0) DataController.RemoveInt(IndexKey);
                else DataController.SetInt(IndexKey, value);
            }
        }

        private bool HasGid()
        {
            if (gid.Length > 0) return true;
            Print.Warning(name + " does not have a GID");
            return false;
        }
    }
}
