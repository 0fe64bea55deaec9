using QTB_TK.AssetManagement;
using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;

public sealed partial class ContentPackController
{
    /// <summary>One seasonal pack as authored with the scene, and its manager while it is loaded.</summary>
    public sealed class ContentPack
    {
        /// <summary>The display name, equal to the <see cref="DLC"/> member's name.</summary>
        public string packName = "";

        /// <summary>The stable id stored as the active pack and used in save keys.</summary>
        public string productID = "";

        public DLC product;

        /// <summary>Builds the pack's manager object when the pack is switched on.</summary>
        public Prefab? contentPackManagerReference;

        /// <summary>The atlas and sprite of the pack's large artwork.</summary>
        public string promoAtlas = "";
        public string promoSpriteName = "";

        public bool ignoreCalendar;
        public int calendarStartDay = 1;
        public Months calendarStartMonth = Months.January;
        public int calendarEndDay = 1;
        public Months calendarEndMonth = Months.January;

        public bool isLoaded;
        public bool isLoading;

        /// <summary>The manager's object while it exists.</summary>
        internal SceneObject? managerObject;

        private ContentPackManager? _contentPackManager;

        /// <summary>The pack's artwork, once its atlas is loaded (<see cref="RequestPromoGraphic"/>); null before.</summary>
        public Sprite? promoGraphic => AssetManager.GetSprite(promoAtlas, promoSpriteName);

        /// <summary>The live manager; null (with a warning while it is being made) when there is none.</summary>
        public ContentPackManager? ContentPackManager
        {
            get
            {
                if (_contentPackManager is { IsDestroyed: false }) return _contentPackManager;
                if (isLoading) Print.Warning("_contentPackManager is null but loading...");
                return null;
            }
            internal set => _contentPackManager = value;
        }

        public bool IsContentPackManagerLoading => ContentPackManagerOrNull == null && isLoading;

        /// <summary>The live manager, without a warning or a load when there is none.</summary>
        public ContentPackManager? ContentPackManagerOrNull => _contentPackManager is { IsDestroyed: false } m ? m : null;

        public bool IsCalendarEventActive => !ignoreCalendar && isDateBetween(calendarStartDay, calendarStartMonth, calendarEndDay, calendarEndMonth);

        /// <summary>True when today (the device's local date) lies in the window; see <see cref="IsDateBetween"/>.</summary>
        public bool isDateBetween(int day1, Months month1, int day2, Months month2) =>
            IsDateBetween(Runtime.Current.WallClock.Now.Date, day1, month1, day2, month2);

        /// <summary>
        /// Start inclusive, end exclusive; a window whose end month comes before its start month
        /// runs over the new year, and its early-January part counts too.
        /// </summary>
        public static bool IsDateBetween(DateTime today, int day1, Months month1, int day2, Months month2)
        {
            var year = today.Year;
            var start = SafeDate(year, month1, day1);
            var wraps = month2 < month1;
            var end = SafeDate(wraps ? year + 1 : year, month2, day2);
            if (start <= today && today < end) return true;
            return wraps && today < SafeDate(year, month2, day2);
        }

        // An authored day past the month's end means its last day.
        private static DateTime SafeDate(int year, Months month, int day)
        {
            var m = Math.Clamp((int)month, 1, 12);
            return new DateTime(year, m, Math.Clamp(day, 1, DateTime.DaysInMonth(year, m)));
        }

        /// <summary>Loads the pack's atlas so <see cref="promoGraphic"/> can be read, then calls back (at once when loaded or when there is no asset manager).</summary>
        public void RequestPromoGraphic(Action done)
        {
            if (promoGraphic != null || AssetManager.Instance is not { } assets || promoAtlas.Length == 0)
            {
                done();
                return;
            }
            assets.RequestAtlas(promoAtlas, _ => done());
        }

        /// <summary>Releases the manager: its content first, then its object.</summary>
        public void ReleaseContentPackManager()
        {
            ContentPackManagerOrNull?.ReleaseContent();
            Print.Console("Removing Pack Manager...");
            if (managerObject != null && !managerObject.IsDestroyed) Runtime.Current.Destroy(managerObject);
            managerObject = null;
            _contentPackManager = null;
            isLoaded = false;
        }

        /// <summary>Opens the pack's features panel.</summary>
        public void OpenStorePopup() => GameController.SharedInstance?.OpenPackDLC(product);

        public override string ToString() => packName;
    }
}
