using System.Numerics;

namespace Coingrove.Game.App;

/// <summary>
/// The game's named constants. These values reach adverts, the cash service, analytics, saved
/// data and the screen layout, so they must not drift.
/// </summary>
public static class GameConst
{
    // Localisation keys of the account form.
    public const string LanId_Name = "Name";
    public const string LanId_Enter = "Enter";
    public const string LanId_PhoneNumber = "Phone Number";
    public const string LanId_EmailAddress = "Email Address";
    public const string LanId_AddressLine1 = "Address Line1";
    public const string LanId_AddressLine2 = "Address Line2";
    public const string LanId_City = "City";
    public const string LanId_State = "State";
    public const string LanId_CountryCode = "Country Code";
    public const string LanId_PostCode = "Post Code";

    // Advert placements.
    public const string Ad_Spin = "Ad_Spin";
    public const string ADUnit_Offline = "ADUnit_Offline";
    public const string Ad_Daily = "Ad_Daily";
    public const string Ad_Ins_CloseRdmPanel = "Ad_Ins_CloseRdmPanel";
    public const string AdUnit_Rain = "AdUnit_Rain";
    public const string RedeemAD = "RedeemAD";
    public const string Ad_IphoneSignin = "ad_iphone_signin";
    public const string Ad_IphoneLuck = "ad_iphone_luck";
    public const string Ad_IphoneTask = "ad_iphone_task";

    /// <summary>Redeem-item condition holding the number of adverts to watch.</summary>
    public const string Condi_Ad = "show_ad_number";

    // Spin wheel slots and fragment currencies.
    public const string Spin_Event_PP20 = "PP20";
    public const string Spin_Event_PP5 = "PP5";
    public const string Spin_Event_Amz20 = "AM20";
    public const string Spin_Event_AM5 = "AM5";
    public const string Spin_Event_PPFrag = "PuzzlePP";
    public const string Spin_Event_AmzFrag = "PuzzleAM";
    public const string Spin_Event_SwitchFrag = "SwitchRv";
    public const string Spin_Event_PS5Frag = "PuzzlePS5";
    public const string SPIN_Currency_PP = "PPBIG";
    public const string SPIN_Currency_AMZ = "AMBIG";
    public const string SPIN_Currency_PS5 = "PS5";
    public const string SPIN_Currency_SWITCH = "Switch";
    public const string Spin_Currency_Coupon = "Custom_Coupon";
    public const int SPIN_SPEND = 10;
    public const int Spin_CouponTimes = 4;

    // Event names reported to the cash service.
    public const string FxEvent_IphoneTask = "TaskiP";
    public const string FxEvent_IphoneSign = "iP";
    public const string FxEvent_IphoneLuckFrag = "PuzzleiP";
    public const string FxEvent_SwitchLuckFrag = "PuzzleSW";
    public const string FxEvent_IphoneLuckPP = "Puzzle";
    public const string FxEvent_PP_FixPP = "FixPP";
    public const string FxEvent_PP_ClickPP = "ClickPP";
    public const string FxEvent_PP_BranchePP = "BranchePP";
    public const string FxEvent_PP_LevelPP = "LevelPP";
    public const string FxEvent_AM_LevelAM = "LevelAM";
    public const string FxEvent_PP_RainPP = "RainPP";
    public const string FxEvent_PP_GoodsPP1 = "GoodsPP1";
    public const string FxEvent_PP_GoodsPP2 = "GoodsPP2";
    public const string FxEvent_PP_GoodsPP3 = "GoodsPP3";
    public const string FxEvent_PP_FlyPP = "FlyPP";
    public const string FxEvent_PP_SignPP = "BufaPP";
    public const string FxEvent_PP_GrowPP = "GrowPP";
    public const string FxEvent_AM_DoubleAM = "DoubleAM";
    public const string FxEvent_PP_DoublePP = "DoublePP";

    // Ledger currencies.
    public const string CURRENCY_PP = "PayPal";
    public const string CURRENCY_AM = "Amazon";
    public const string CURRENCY_IPHONE12 = "iPhone12";
    public const string CURRENCY_SWICH = "Switch";

    // Audio.
    public const string Music_Brid = "music_bg_brid.ogg";
    public const string Music_Rain = "music_bg_rain.ogg";
    public const float MusicSwitchDuration = 0.3f;
    public const float MainBg_Volume = 0.5f;

    // Gameplay numbers.
    public const float CollectDragTimesForClickPP = 10.0f;
    public const int CollectUpgradeForLevelPP = 3;
    public const int CollectUpgradeForLevelAmz = 3;
    public const int CollectGradeProgMax = 25;
    public const int MaxSignDays = 7;
    public const float GoodsPPAmount1 = 500.0f;
    public const float GoodsPPAmount2 = 1000.0f;
    public const float GoodsPPAmount3 = 2000.0f;
    public const float TutorialDuration = 3.0f;
    public const int MaxTaskShowCount = 3;
    public const float RainningDuration = 60.0f;
    public const float RainReadyDuration = 180.0f;
    public const int RainMutiMaxLevel = 3;
    public const long OFFLINE_MIN = 120;
    public const long OFFLINE_MAX = 28800;
    public const long RedeeCondiDuration = 259200;
    public const long DisappearDuration = 1296000;
    public const string Tag_LineTrigger = "ColliderLineTrigger";

    // Screen and tree layout, in world units unless noted.
    public const float RefScreenW = 1080.0f;
    public const float RefScreenH = 1920.0f;
    public const int EveryScreenBranchCount = 5;
    public const int ScreenBranchCount = 5;
    public const float ScreenHORIZONY = -6.5f;
    public const float ScreenInterval = 4.0f;
    public const float BranchTreetopDis = 2.0f;
    public const float BranchTreetopSizeHeight = 6.0f;

    // The static tables are built in this order when the class is first used.

    /// <summary>Tree growth level from which the background building shows.</summary>
    public static int BgLouShowLevel { get; set; } = 2;

    /// <summary>The selectable upgrade multipliers, indexed by the player's chosen index.</summary>
    public static readonly int[] UpgradeArrMuti = [1, 5, 10, 25];

    /// <summary>Placement of the five branch templates within one tree screen, by slot, in insertion order.</summary>
    public static readonly OrderedDictionary<int, BranchRect> BranchRects = new()
    {
        [1] = new BranchRect(3.0f, new Vector2(0.61f, 4.51f)),
        [2] = new BranchRect(3.0f, new Vector2(-2.1f, 5.42f)),
        [3] = new BranchRect(5.0f, new Vector2(1.78f, 3.46f)),
        [4] = new BranchRect(4.0f, new Vector2(-1.63f, 5.97f)),
        [5] = new BranchRect(3.0f, new Vector2(1.09f, 6.98f)),
    };

    /// <summary>The first entry in insertion order (slot 1).</summary>
    public static BranchRect BranchPrefabFrist => BranchRects.GetAt(0).Value;

    /// <summary>The last entry in insertion order (slot 5).</summary>
    public static BranchRect BranchPrefabLast => BranchRects.GetAt(BranchRects.Count - 1).Value;

    /// <summary>
    /// Vertical distance between two tree screens, from the first and last slots in insertion
    /// order (not the lowest and highest), summed left to right in single precision: 14.47.
    /// </summary>
    public static float ScreenHeight_Tree
    {
        get
        {
            var h = BranchPrefabLast.LocalPos.Y - BranchPrefabFrist.LocalPos.Y;
            h += BranchTreetopDis;
            h += BranchTreetopSizeHeight;
            h += ScreenInterval;
            return h;
        }
    }
}
