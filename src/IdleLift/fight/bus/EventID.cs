namespace IdleLift.Fight;

/// <summary>Event-bus ids. Only the four crowd cues are posted; the rest are kept for their numbers.</summary>
public enum EventID
{
    OnUseAccessories = 100, OnUseSkin = 101, OnReloadCloseShop = 102, OnZoomCam = 103, OnResetCam = 104,
    OnDragCam = 105, OnCamLookAt = 106, OnShowUiMain = 107,
    OnUpdateMoney = 150, OnUpdateDiamond = 151,
    OnUseItemDay = 200,
    OnLoadItemDeco = 301, OnShowItemDeco = 302,
    OnUpDateAchive = 400, OnChangeMusic = 401, OnShowPopupWeight = 402,
    /// <summary>The opponent is knocked out: the crowd celebrates.</summary>
    OnAudiWin = 501,
    /// <summary>The player is knocked out.</summary>
    OnAudiLose = 502,
    /// <summary>The opponent is hit, or the slap board waits: the crowd cheers.</summary>
    OnAudiAttack = 503,
    /// <summary>The player is hit: the crowd applauds the opponent.</summary>
    OnAudiGetHit = 504,
}
