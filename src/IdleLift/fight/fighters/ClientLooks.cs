using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Fight;

/// <summary>
/// How the player's character is dressed for a fight, the same on the fighter in the ring and on the model of the
/// gym's intro screen: the skin by muscle level, one body and one outfit mesh, the hair and the shorts the shop has
/// selected, and the build of the muscles trained in the gym.
/// </summary>
public sealed class ClientLooks
{
    public Color[] listSkinTexture = [];
    public FighterTint? skinTint, quanTint;
    public GameObject? hairDefault;
    public List<GameObject> hairsModel = new();
    public Color[] hairTexture = [], quanTexture = [];
    public Color quantTextDefault;
    public BlendShapes? muscles;
    /// <summary>The hair shown beside the fighter's name: <see cref="defaultIconHair"/> for no style chosen, else the
    /// icon of the style worn, one per entry of <see cref="hairsModel"/>.</summary>
    public Image? iconHair;
    public Sprite? defaultIconHair;
    public Sprite[] spriteIconHair = [];

    /// <summary>The gym's saved muscle values, in the order of the figure's shapes.</summary>
    static string[] MuscleKeys => IdleLift.Economy.DataManager.MuscleKeys;

    /// <summary>Dresses the character for muscle level <paramref name="m"/>, showing body mesh m of
    /// <paramref name="bodies"/> and outfit mesh clamp(m, 0, 4) of <paramref name="outfits"/>.</summary>
    public void Load(int m, List<GameObject> bodies, List<GameObject> outfits)
    {
        if (skinTint != null && listSkinTexture.Length == 3) skinTint.Set(listSkinTexture[m <= 1 ? 0 : m <= 3 ? 1 : 2]);
        ShowOnly(bodies, m);
        ShowOnly(outfits, Math.Clamp(m, 0, 4));
        // The build follows the muscles trained in the gym, which the mesh index above does not.
        if (muscles != null)
            for (int i = 0; i < MuscleKeys.Length; i++)
                muscles.SetWeight(CharacterFigure.ShapeNames[i], Math.Clamp(Prefs.GetFloat(MuscleKeys[i], 0), 0, BlendShapes.MaxWeight));

        int h = PlayerPrefsController.hairSelect;
        ShowHairIcon(h);
        if (hairsModel.Count > 0)
        {
            foreach (var hair in hairsModel) hair.SetActive(false);
            if (h < 0) hairDefault?.SetActive(true);
            else
            {
                int k = Math.Clamp(h, 0, hairsModel.Count - 1);
                hairsModel[k].SetActive(true);
                if (k < hairTexture.Length) Recolor(hairsModel[k], hairTexture[k]);
            }
        }
        quanTint?.Set(ShortsColor(PlayerPrefsController.sportshortsSelect));
    }

    /// <summary>The icon of hair selection <paramref name="h"/>: the default for none (below 0), else the nearest style.
    /// Shown without hair models too, as on the fight popup, which has icons and no models.</summary>
    public void ShowHairIcon(int h)
    {
        if (iconHair == null || spriteIconHair.Length == 0) return;
        iconHair.sprite = h < 0 ? defaultIconHair : spriteIconHair[Math.Clamp(h, 0, spriteIconHair.Length - 1)];
    }

    /// <summary>Shop skins 5 and up are shorts colours; anything else wears the default pair.</summary>
    public Color ShortsColor(int selected)
    {
        int s = selected - 5;
        return s >= 0 && s < quanTexture.Length ? quanTexture[s] : quantTextDefault;
    }

    public static void ShowOnly(List<GameObject> list, int index)
    {
        for (int i = 0; i < list.Count; i++) list[i].SetActive(i == index);
    }

    public static void Recolor(GameObject obj, Color color)
    {
        foreach (var m in obj.GetComponentsInChildren<MeshShape>(true)) m.color = color;
    }
}
