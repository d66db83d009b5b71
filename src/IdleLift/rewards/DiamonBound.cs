/*
 * Moves a bonus into a total step by step, with a flying copy of ItemBound for each step. Init
 * sets both numbers and the callback, StartCreate starts the run, and Update takes count off the
 * bonus every stepTime seconds. Each flight adds count to the total only when it lands.
 */
using System.Globalization;
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Rewards;

/// <summary>A "+N" label that counts down into a total, one flying diamond per step.</summary>
public sealed class DiamonBound : Component
{
    public Transform? canvas;
    public GameObject? ItemBound;
    public Label? StartText, EndText;
    public int startNumber = 10, endNumber = 100, count = 1;
    public float stepTime = 0.1f;
    public bool isStartBound;
    Action? completed;
    float timer;

    public void Init(int bonus, int total, Action? completed)
    {
        startNumber = bonus;
        endNumber = total;
        if (StartText != null) StartText.text = "+" + CurrencyManager.ConvertExact(bonus);
        if (EndText != null) EndText.text = CurrencyManager.ConvertExact(total);
        this.completed = completed;
    }

    public void StartCreate()
    {
        timer = 0;
        isStartBound = true;
    }

    public void OnStart() => Init(10, 100, () => Debug.Log("Update Comple"));

    protected internal override void Update()
    {
        if (!isStartBound || startNumber <= 0 || count <= 0) return;
        timer += Time.deltaTime;
        if (timer < stepTime) return;
        // Drops any time beyond stepTime, so a long frame still makes one step, not several.
        timer = 0;
        startNumber -= count;
        if (StartText != null) StartText.text = "+" + CurrencyManager.ConvertExact(startNumber);
        Fly();
        if (startNumber <= 0)
        {
            // Cleared before the callback, so the callback may start a new run. The last diamond
            // is still in the air then, and endNumber lacks its count until it lands.
            isStartBound = false;
            completed?.Invoke();
        }
    }

    void Fly()
    {
        // With nothing to fly, or nowhere to fly to, the step is added to the total at once.
        if (ItemBound == null || canvas == null || EndText == null)
        {
            Land();
            return;
        }
        var copy = Instantiate(ItemBound, canvas);
        copy.SetActive(true);
        var t = copy.transform;
        t.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rand.Range(0f, MathF.Tau));
        t.DoMove(EndText.transform.position, 1).SetEase(Ease.InBack).OnComplete(() =>
        {
            Land();
            Destroy(copy);
        });
    }

    void Land()
    {
        endNumber += count;
        if (EndText != null) EndText.text = CurrencyManager.ConvertExact(endNumber);
    }
}
