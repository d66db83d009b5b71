using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Rewards;

/// <summary>Which reward a flying item stands for; carried for the scene.</summary>
public enum TypeRewardVideoAd { Water_Bottle = 0, Cookie = 1 }

/// <summary>Flies its object along a smooth curve through the children of <see cref="posMoveCanvas"/>.</summary>
public sealed class ItemFlyOnScreen : Component
{
    public Transform? posMoveCanvas;
    public Vector3[] posMove = [];
    public float timeDelayItemAds = 10;
    public TypeRewardVideoAd typePopupItem;

    protected internal override void Awake()
    {
        if (posMoveCanvas == null) return;
        posMove = new Vector3[posMoveCanvas.childCount];
        for (int i = 0; i < posMove.Length; i++) posMove[i] = posMoveCanvas.GetChild(i).position;
    }

    /// <summary>From the first point through all the others, evenly over <see cref="timeDelayItemAds"/> seconds; it stays at the end.</summary>
    public void StartMove()
    {
        if (posMove.Length == 0) return;
        transform.DoKill();
        transform.position = posMove[0];
        if (posMove.Length == 1) return;
        transform.DoPath(posMove[1..], timeDelayItemAds).SetEase(Ease.Linear);
    }

    public void itemClick()
    {
        Debug.Log("itemClick");
        gameObject.SetActive(false);
    }

    public void OnClickRewardDiamond()
    {
        Debug.Log("OnClickRewardDiamond");
        gameObject.SetActive(false);
    }
}
