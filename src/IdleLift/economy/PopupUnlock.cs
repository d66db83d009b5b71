using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The popup that announces a newly unlocked station. OK pays the unlock reward and opens the new station's tab.</summary>
public sealed class PopupUnlock : Component
{
    public static PopupUnlock? Instance { get => Slot<PopupUnlock>.Value; set => Slot<PopupUnlock>.Value = value; }

    /// <summary>Messages by the unlocked station's index (1 Leg … 5 BodyPlus).</summary>
    static readonly string[] Messages =
        ["", "You unlocked Leg Gym", "You unlocked Body Gym", "You unlocked Arm Plus Gym", "You unlocked Leg Plus Gym", "You unlocked Body Plus Gym"];

    public Label? textUnlockPart, textReward;
    public GameObject? BodyImg, ArmImg, LegImg;
    /// <summary>The station index being unlocked, 1..5.</summary>
    public int numPart;
    /// <summary>Money paid by OK for each unlock (index 0 for Leg … 4 for BodyPlus); authored with the balancing data.</summary>
    public double[] unlockRewards = [500, 1000, 10000, 100000, 1000000];

    protected internal override void Start() => Instance = this;
    protected internal override void OnDestroy() { if (Instance == this) Instance = null; }

    double Reward(int part) => part >= 1 && part <= unlockRewards.Length ? unlockRewards[part - 1] : 0;

    /// <summary>Shows the popup for the unlock of station <paramref name="part"/>.</summary>
    public void Open(int part)
    {
        gameObject.SetActive(true);
        if (textUnlockPart != null) textUnlockPart.text = part >= 1 && part < Messages.Length ? Messages[part] : "";
        if (textReward != null) textReward.text = "+" + CurrencyManager.Convert(Reward(part));
        switch (part)
        {
            case 1: LegImg?.SetActive(true); BodyImg?.SetActive(false); break;
            case 2: BodyImg?.SetActive(true); LegImg?.SetActive(false); break;
            case 3: ArmImg?.SetActive(true); LegImg?.SetActive(false); BodyImg?.SetActive(false); break;
            case 4: LegImg?.SetActive(true); ArmImg?.SetActive(false); BodyImg?.SetActive(false); break;
            case 5: BodyImg?.SetActive(true); ArmImg?.SetActive(false); LegImg?.SetActive(false); break;
        }
        numPart = part;
    }

    public void OnClickOK()
    {
        var ui = GameUIManager.Instance;
        if (ui == null || numPart < 1 || numPart > 5) return;
        ui.AddEnergy(Reward(numPart));
        gameObject.SetActive(false);
        TrainingStation? station = numPart switch
        {
            1 => LegManager.Instance,
            2 => BodyManager.Instance,
            3 => ArmPlusManager.Instance,
            4 => LegPlusManager.Instance,
            _ => BodyPlusManager.Instance,
        };
        if (station != null)
        {
            station.tabLockIcon?.SetActive(false);
            station.tabLockBackground?.SetActive(false);
            station.lockPanel?.SetActive(false);
            station.unlockPanel?.SetActive(true);
        }
        switch (numPart)
        {
            case 1: ui.OnClickButtonLeg(); break;
            case 2: ui.OnClickButtonBody(); break;
            case 3: ui.OnClickButtonArmPlus(); break;
            case 4: ui.OnClickButtonLegPlus(); break;
            case 5: ui.OnClickButtonBodyPlus(); break;
        }
    }
}
