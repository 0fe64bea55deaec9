using QTB_TK.AssetManagement;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;

public sealed partial class ThemeData
{
    /// <summary>One sprite of a theme, loaded from the Themes atlas of the chosen graphics quality, and the requests waiting for it.</summary>
    public sealed class SpriteAssetLink
    {
        public string spriteName = "";
        public readonly List<Action<Sprite?>> callbacks = new();
        public ContentHandle<Sprite>? asyncHandle;
        public Sprite? sprite;
        public bool isLoaded;

        /// <summary>The sprite's content address: a named sprite inside the quality's theme atlas.</summary>
        public string Address => THEMES_ATLAS_ADDRESS + "_" + VariantController.GraphicQuality + "[" + spriteName + "]";

        public void Load()
        {
            if (string.IsNullOrEmpty(spriteName))
            {
                Print.Warning("Sprite name is empty.");
                return;
            }
            var content = Runtime.Current.Content;
            if (content.Catalog == null)
            {
                // A game on its stand-in art has no theme atlas to ask: the answer is no picture,
                // not an error for every swatch.
                Finish(null);
                return;
            }
            // The themes' page is tens of megabytes at 4x and a shop shows a few of its sprites.
            asyncHandle = content.LoadSpriteAlone(THEMES_ATLAS_ADDRESS + "_" + VariantController.GraphicQuality, spriteName);
            Poll();
        }

        /// <summary>Finishes the load once the content system has; the controller asks every frame while it runs.</summary>
        public void Poll()
        {
            if (isLoaded || asyncHandle is not { IsDone: true } handle) return;
            var loaded = handle.Status == ContentStatus.Succeeded ? handle.Result : null;
            if (loaded == null) Print.Warning("Loaded sprite: <b>'" + Address + "'</b> but it returned null!");
            else Print.Console("Successfully loaded sprite: <b>'" + Address + "'</b>");
            Finish(loaded);
        }

        private void Finish(Sprite? loaded)
        {
            sprite = loaded;
            isLoaded = true;
            var waiting = callbacks.ToArray();
            callbacks.Clear();
            foreach (var callback in waiting) callback(sprite);
        }

        public void Release()
        {
            Print.Console("Unloading asset: " + spriteName);
            asyncHandle?.Release();
            asyncHandle = null;
            sprite = null;
            isLoaded = false;
            callbacks.Clear();
        }
    }
}
