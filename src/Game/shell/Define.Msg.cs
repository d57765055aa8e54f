namespace Game.shell;

public static partial class Define
{
    /// <summary>Message ids of the bus; each id's payload is fixed (see the listeners' parameter lists).</summary>
    public enum Msg
    {
        GAME_START_QX_TAG = 0,
        Refresh_Intimacy = 2,
        REFRESH_GOLD = 3,

        /// <summary>int skinId.</summary>
        CHANGE_SKIN = 4,

        /// <summary>string texId, Vector3 p (zero: the bubble's default place).</summary>
        TALK_By_StringTemplete = 5,

        /// <summary>string texId, Vector3 p, float time.</summary>
        TALK_By_StringTemplete_WithTime = 6,

        /// <summary>string texId (talk-table key), Vector3 p.</summary>
        TALK_By_TalkTemplete = 7,

        /// <summary>string texId (talk-table key), Vector3 p, float time.</summary>
        TALK_By_TalkTemplete_WithTime = 8,

        /// <summary>bool isActive.</summary>
        SHOW_TIP = 9,

        /// <summary>bool isYes.</summary>
        SELECT_FINISH = 10,
        FINISH_ITEM = 11,

        /// <summary>bool isAdd.</summary>
        ADD_EVIL = 12,
        SHOW_TALK = 13,

        /// <summary>bool isSelectRight.</summary>
        Show_Evil_Eff = 14,

        /// <summary>string tex.</summary>
        Show_Talk_Tex = 15,

        /// <summary>string tex.</summary>
        Show_Talk_Self = 16,
        Finish_Place = 17,

        /// <summary>bool: show or hide the tutorial hand (read as isLeft by one screen).</summary>
        Show_Guid = 18,
        Hide_Guid = 19,
        Trade_Item_Refresh = 20,

        /// <summary>bool isActive.</summary>
        ShowUi = 21,

        /// <summary>TradeRole role.</summary>
        Trade_Price = 22,
        GetEnti = 23,

        /// <summary>float p.</summary>
        Update_Pro = 24,

        /// <summary>int add: +1 or -1.</summary>
        Happy_Pro = 25,

        /// <summary>string str, string jump (both ";"-separated).</summary>
        SHOW_SELF_TALK = 26,
        SHOW_EXPRESS_BTN = 27,

        /// <summary>bool isActive.</summary>
        SHOW_EXPRESS_GUID = 28,
        Kiss_Gameover = 29,

        /// <summary>float p.</summary>
        UPDATE_STAR_PRO = 30,

        /// <summary>SecretlyKiss.Guid guid, bool isShow.</summary>
        SHOW_HAND_GUID = 31,

        /// <summary>bool isActive.</summary>
        SHOW_OR_HIDE_STAREFF = 32,
        Show_Select_Item = 33,

        /// <summary>int type (1 press hint, 2 release hint), bool isActive.</summary>
        ShowCutSugerGuid = 34,
        GetSugar = 35,
        StartCutSugar = 36,

        /// <summary>bool isShow.</summary>
        ShowOrHideRedLight = 37,

        /// <summary>bool isShow.</summary>
        CutSugarShowFinishStar = 38,

        /// <summary>float p (a release sends the whole number 0).</summary>
        Update_CutPro = 39,
        AIShakeAndAddScore = 40,
        AIPutBottleDown = 41,

        /// <summary>bool showOrNot.</summary>
        ShowOrHideMovedHand = 42,

        /// <summary>bool isShow.</summary>
        ShowOrHideShakeBtn = 43,

        /// <summary>float p.</summary>
        Update_ShakePro = 44,
        JUICE_PRO_ADD = 45,
    }
}
