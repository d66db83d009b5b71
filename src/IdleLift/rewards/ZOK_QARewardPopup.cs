using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Rewards;

/// <summary>The quiz's result: a right answer is worth ten times the stations' combined income, collected with its button.</summary>
public sealed class ZOK_QARewardPopup : SlotComponent
{
    public static ZOK_QARewardPopup? Instance => Slot<ZOK_QARewardPopup>.Value is { IsDestroyed: false } live ? live : null;

    public GameObject? txtFail, fullStrengthBox, panelReward;
    public Label? txtMoney1;
    public double rewardInCome;

    protected internal override void Awake() => TakeSlot(this);

    static double Reward() => (GameUIManager.Instance?.ZOK_GetInCome() ?? 0) * 10;

    public void ZOK_CheckWinLose(bool right)
    {
        rewardInCome = Reward();
        SetMoney(CurrencyManager.Convert(rewardInCome));
        SetActiveObj(right);
        ZOK_ShowHideReward(true);
    }

    /// <summary>Collects the reward; paid directly, so the gold x2 timer does not double it.</summary>
    public void ZOK_AddEnergy()
    {
        rewardInCome = Reward();
        if (rewardInCome > 0) GameUIManager.Instance?.ShowTextMoney(rewardInCome);
    }

    public void ZOK_ShowHideReward(bool show) => panelReward?.SetActive(show);

    public void SetMoney(string text)
    {
        if (txtMoney1 != null) txtMoney1.text = text;
    }

    public void SetActiveObj(bool right)
    {
        fullStrengthBox?.SetActive(right);
        txtFail?.SetActive(!right);
    }
}
