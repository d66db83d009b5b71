using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;
using IdleLift.Shop;

namespace IdleLift.Economy;

/// <summary>
/// Plays the gym from the keyboard: 1–6 tap the station tabs, Q/W/E the open station's Exercise, Speed and Weight
/// price buttons, Space the character, L the level button, S the SHOP button. A key is only ever a tap on its
/// control, so whatever that control refuses (too dear, at the cap, not lit) the key gets nothing either; and only
/// a tap that would reach the control counts: under a popup or the tutorial's mask the keys are still.
/// A held key repeats at a human pace.
/// </summary>
public sealed class KeyboardPlay : Component
{
    public const float FirstRepeat = 0.4f, Repeat = 0.15f;

    static readonly Key[] keys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.Q, Key.W, Key.E, Key.Space, Key.L, Key.S];
    const int Tabs = 6, Tracks = 6, Character = 9, Level = 10, Shop = 11;

    /// <summary>The six station tabs, Arm first.</summary>
    public GameObject[] tabs = [];
    public GameUIManager? ui;
    public PlayerController? player;

    readonly float[] wait = new float[keys.Length];

    protected internal override void Update()
    {
        var input = engine.Input;
        float dt = Time.unscaledDeltaTime;
        for (int i = 0; i < keys.Length; i++)
        {
            var k = keys[i];
            bool fire;
            if (input.GetKeyDown(k))
            {
                wait[i] = FirstRepeat;
                fire = true;
            }
            else if (input.GetKey(k))
            {
                wait[i] -= dt;
                fire = wait[i] <= 0;
                if (fire) wait[i] += Repeat;
            }
            else continue;
            // A popup takes every tap; the keys wait for it to close.
            if (fire && PopupLayer.Top == null) Act(i);
        }
    }

    void Act(int i)
    {
        if (i < Tabs) Press(i < tabs.Length ? tabs[i] : null);
        else if (i < Tracks + 3)
        {
            var station = DataManager.Instance is { } data ? GameUIManager.Station(data.numPartOpening) : null;
            Press(station?.tracks[i - Tracks].button?.gameObject);
        }
        else if (i == Character) TapCharacter();
        else if (i == Level) Press(ui?.buttonLevelPlayer?.gameObject);
        else if (i == Shop) Press(PopupShop.Instance?.bttShop);
    }

    /// <summary>Clicks the control if a tap at its centre would land on it.</summary>
    void Press(GameObject? target)
    {
        if (target == null || !target.activeInHierarchy) return;
        var hit = engine.Ui.RaycastTop(target.transform.WorldRect.center);
        if (hit != null && Within(hit.transform, target.transform)) engine.Ui.Click(target);
    }

    /// <summary>Taps the character if a tap on its body would miss every widget and land on it.</summary>
    void TapCharacter()
    {
        var camera = engine.MainCamera;
        if (player == null || camera == null || !player.isActiveAndEnabled) return;
        var body = camera.WorldToCanvasPoint(player.transform.position + new Vector3(0, 1.1f, 0));
        if (engine.Ui.RaycastTop(body) != null) return;
        var hit = engine.Physics.RaycastPointer(body);
        if (hit != null && Within(hit.transform, player.transform)) player.TapFromKey();
    }

    static bool Within(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.parent)
            if (p == root) return true;
        return false;
    }
}
