/*
 * Shows the theme whose index is saved and hides the rest. Start applies it once the scene runs,
 * and ZOK_ChangeTheme can be called again after the saved value changes.
 */
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Shop;

/// <summary>The room's look: one of its themes is shown, the saved one, switched on the first equip in the shop.</summary>
public sealed class ThemeManager : SlotComponent
{
    public static ThemeManager? Instance => Slot<ThemeManager>.Value is { IsDestroyed: false } live ? live : null;

    public List<GameObject> themes = new();
    public int theme;

    protected internal override void Awake() => TakeSlot(this);

    protected internal override void Start() => ZOK_ChangeTheme();

    public void ZOK_ChangeTheme()
    {
        int saved = GameSave.ThemePrefs;
        theme = saved < 0 ? 0 : saved;
        Debug.Log(">>GameSave.ThemePrefs: " + saved);
        if (themes.Count == 0)
        {
            Debug.LogError("List of Themes is empty!!");
            return;
        }
        // An index past the list leaves both the visible theme and the saved value as they were.
        if (theme >= themes.Count)
        {
            Debug.LogError(string.Format("Theme '{0}' is not exist", saved));
            return;
        }
        for (int i = 0; i < themes.Count; i++) themes[i].SetActive(i == theme);
        // Stores the index actually shown, so a saved -1 becomes 0.
        GameSave.ThemePrefs = theme;
        Debug.Log(">>Change theme");
    }
}
