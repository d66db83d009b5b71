using IdleLift.Platform;

namespace IdleLift.Fight;

/// <summary>
/// How a ladder opponent is dressed from its record's ids, the same in the ring and on the gym's intro screen: its
/// skin, its hair style and colour, its beard and the colour of its outfit.
/// </summary>
public sealed class OpponentLooks
{
    public List<GameObject> listHairObject = new(), listBeardObject = new();
    public Color[] listHairTexture = [], listOutfitTexture = [], listSkinTexture = [];
    public FighterTint? skinTint, outfitTint;
    /// <summary>The portrait beside the opponent's name: its head in its skin tone, its beard and its hair, one icon each.</summary>
    public Image? imageSkin, imageHair, imageBeard;
    public Sprite[] listSkinIcon = [], listHairIcon = [], listBeardIcon = [];

    /// <summary>Skin <paramref name="skin"/>, hair <paramref name="hair"/>, outfit colour <paramref name="outfit"/> and
    /// beard <paramref name="beard"/> (0 none, else beard object beard − 1), built for muscle level <paramref name="m"/>.</summary>
    public void Load(int skin, int hair, int outfit, int beard, int m, List<GameObject> bodies, List<GameObject> outfits)
    {
        ShowIcons(skin, hair, beard);
        foreach (var b in listBeardObject) b.SetActive(false);
        if (beard >= 1 && beard - 1 < listBeardObject.Count)
        {
            listBeardObject[beard - 1].SetActive(true);
            if (listHairTexture.Length > 0) ClientLooks.Recolor(listBeardObject[beard - 1], BeardColour(hair));
        }
        ClientLooks.ShowOnly(bodies, m);
        if (skin >= 0 && skin < listSkinTexture.Length) skinTint?.Set(listSkinTexture[skin]);
        if (listHairObject.Count > 0)
        {
            int h = Math.Clamp(hair, 0, listHairObject.Count - 1);
            ClientLooks.ShowOnly(listHairObject, h);
            // Fewer hair models than styles on the ladder: the colour still tells opponents apart.
            if (listHairTexture.Length > 0) ClientLooks.Recolor(listHairObject[h], listHairTexture[Math.Max(0, hair) % listHairTexture.Length]);
        }
        ClientLooks.ShowOnly(outfits, Math.Clamp(m, 0, 4));
        if (outfit >= 0 && outfit < listOutfitTexture.Length) outfitTint?.Set(listOutfitTexture[outfit]);
    }

    /// <summary>A beard the colour of the hair, a shade darker: a black one on dark skin reads as a hole in the face.</summary>
    public Color BeardColour(int hair) =>
        listHairTexture.Length > 0 ? listHairTexture[Math.Max(0, hair) % listHairTexture.Length].Shade(-0.12f) : Color.White;

    /// <summary>The portrait for skin <paramref name="skin"/>, hair <paramref name="hair"/> and beard <paramref name="beard"/>
    /// (0 none, else beard icon beard − 1). Hair ids past the icons wrap as the hair colours do; a skin past them takes
    /// the nearest tone, so the portrait never loses its face.</summary>
    public void ShowIcons(int skin, int hair, int beard)
    {
        if (imageSkin != null && listSkinIcon.Length > 0) imageSkin.sprite = listSkinIcon[Math.Clamp(skin, 0, listSkinIcon.Length - 1)];
        if (imageHair != null && listHairIcon.Length > 0) imageHair.sprite = listHairIcon[Math.Max(0, hair) % listHairIcon.Length];
        if (imageBeard == null) return;
        bool bearded = beard >= 1 && beard - 1 < listBeardIcon.Length;
        imageBeard.gameObject.SetActive(bearded);
        if (!bearded) return;
        imageBeard.sprite = listBeardIcon[beard - 1];
        imageBeard.color = BeardColour(hair);
    }
}
