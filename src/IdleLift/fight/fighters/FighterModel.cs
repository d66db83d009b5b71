using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;
using IdleLift.Shop;

namespace IdleLift.Fight;

/// <summary>
/// The two fighters, built like the gym character: the player's in its red tank top with its gym muscles, the
/// opponent in teal with the skin, hair colour, beard and outfit colour of its ladder record. Each stands on the
/// canvas turned towards the other and a little towards the camera, with anchors for its head and its hit sparks.
/// The gym's intro screen shows the same two figures, dressed the same way.
/// </summary>
static class FighterModel
{
    const float Facing = 70;
    /// <summary>Heavy enough that the knockout's blow throws the body across the ring, not out of the hall.</summary>
    const float BodyMass = 4.5f;

    static readonly Color[] Skins = [Color.Hex("#F5C29C"), Color.Hex("#C98A62"), Color.Hex("#7A4B30")];
    static readonly Color[] Hairs =
    [
        Color.Hex("#221D2B"), Color.Hex("#5A3626"), Color.Hex("#C7913B"), Color.Hex("#8E2B35"), Color.Hex("#E0E0E0"), Color.Hex("#2F4BA8"),
        Color.Hex("#3B2A20"), Color.Hex("#D4622C"), Color.Hex("#101010"), Color.Hex("#9A7B4F"), Color.Hex("#5BD75B"), Color.Hex("#E24BFF"),
    ];
    static readonly Color[] Outfits = [Color.Hex("#22B8A7"), Color.Hex("#2A2D3E"), Color.Hex("#7A3FD0"), Color.Hex("#E89A2C"), Color.Hex("#3A6B35")];

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static ClientFightingController Player(Transform parent, Vector3 at)
    {
        var root = Root(parent, "Player", at, -Facing);
        var figure = new CharacterFigure(root.transform, "Fighter", FigureLook.Old);
        var fighter = root.AddComponent<ClientFightingController>();
        Wire(fighter, figure, root, isPlayer: true);
        DressPlayer(fighter.looks, figure);
        CharacterModelOutfit.Accessories(figure.root, ItemShopData.Load(), fighter.listAccessories, fighter.listAccessoryPairs);
        return fighter;
    }

    public static OpponentFightingController Opponent(Transform parent, Vector3 at)
    {
        var root = Root(parent, "Opponent", at, Facing);
        var figure = new CharacterFigure(root.transform, "Fighter", FigureLook.New);
        var fighter = root.AddComponent<OpponentFightingController>();
        Wire(fighter, figure, root, isPlayer: false);
        DressOpponent(fighter.looks, figure);
        return fighter;
    }

    /// <summary>The player's character on the intro screen: the fighter's figure and looks, turned by
    /// <paramref name="yaw"/>, with the standing moves only (it taunts, it never strikes).</summary>
    public static ClientIntroController PlayerIntro(Transform parent, Vector3 at, float yaw)
    {
        var figure = IntroFigure(parent, "PlayerIntro", at, yaw, FigureLook.Old, out var root);
        var intro = root.AddComponent<ClientIntroController>();
        intro.anim = figure.animator;
        intro.listSkinnedMesh.Add(figure.root);
        DressPlayer(intro.looks, figure);
        CharacterModelOutfit.Accessories(figure.root, ItemShopData.Load(), intro.listAccessories, intro.listAccessoryPairs);
        return intro;
    }

    /// <summary>The player's character on the result stage, dressed as it fought, facing the result camera; it
    /// plays the win or the defeat when the popup opens.</summary>
    public static Animator PlayerResult(Transform parent, Vector3 at)
    {
        var root = Model3D.Joint(parent, "PlayerResult", at);
        var figure = new CharacterFigure(root.transform, "Fighter", FigureLook.Old);
        FighterClips.AddResultStates(figure.animator);
        var dressed = root.AddComponent<ClientIntroController>();
        dressed.listSkinnedMesh.Add(figure.root);
        DressPlayer(dressed.looks, figure);
        CharacterModelOutfit.Accessories(figure.root, ItemShopData.Load(), dressed.listAccessories, dressed.listAccessoryPairs);
        return figure.animator;
    }

    /// <summary>The ladder's next opponent on the intro screen, dressed as it will fight.</summary>
    public static OpponentIntroController OpponentIntro(Transform parent, Vector3 at, float yaw)
    {
        var figure = IntroFigure(parent, "OpponentIntro", at, yaw, FigureLook.New, out var root);
        var intro = root.AddComponent<OpponentIntroController>();
        intro.anim = figure.animator;
        intro.listSkinnedMesh.Add(figure.root);
        DressOpponent(intro.looks, figure);
        return intro;
    }

    /// <summary>A fighter's figure for the intro screen, with the standing moves only: it taunts, it never strikes.</summary>
    static CharacterFigure IntroFigure(Transform parent, string name, Vector3 at, float yaw, FigureLook look, out GameObject root)
    {
        root = Model3D.Joint(parent, name, at, V(0, yaw, 0));
        var figure = new CharacterFigure(root.transform, "Fighter", look);
        FighterClips.AddStandingStates(figure.animator);
        return figure;
    }

    /// <summary>The gym character's skin shades by muscle level, and the shop's hair styles and shorts colours made
    /// by the same builders as the gym's, so the fighter wears exactly what the lifter wears.</summary>
    static void DressPlayer(ClientLooks looks, CharacterFigure figure)
    {
        var shop = ItemShopData.Load();
        looks.muscles = figure.shapes;
        looks.listSkinTexture = [FigureLook.Old.skin, FigureLook.Old.skin.Shade(-0.04f), FigureLook.Old.skin.Shade(-0.08f)];
        // The tints are taken before the shop's pieces exist: a piece that happened to share a colour must not be dyed.
        looks.skinTint = new FighterTint(figure.root, FigureLook.Old.skin);
        looks.quanTint = new FighterTint(figure.root, FigureLook.Old.shorts);
        looks.quanTexture = CharacterModelOutfit.ShortsColours(shop).ToArray();
        looks.quantTextDefault = FigureLook.Old.shorts;
        looks.hairDefault = figure.hair;
        // Each style keeps the colours it is built in, so no texture recolours it.
        foreach (var skin in shop.SkinShops)
            if (skin.idItem <= 4) looks.hairsModel.Add(CharacterModelOutfit.Hair(figure.root, skin));
        PlayerIcons(looks, shop);
    }

    /// <summary>The player's hair icons, one per hair model: the shop's picture of each style, and the character's own
    /// mop for no style (and for the tattoo entries, which change nothing on the head).</summary>
    public static void PlayerIcons(ClientLooks looks, ItemShopData shop)
    {
        var own = Icons.Head(FigureLook.Old.skin, FigureLook.Old.hair, FigureLook.Old.spikyHair);
        looks.defaultIconHair = own;
        var icons = new List<Sprite>();
        foreach (var skin in shop.SkinShops)
            if (skin.idItem <= 4)
                icons.Add(skin.itemSlot == ItemSlot.hair ? Icons.Article(skin.itemIcon, Color.Hex(skin.itemColor)) ?? own : own);
        looks.spriteIconHair = icons.ToArray();
    }

    /// <summary>The opponent's portrait pieces: a head per ladder skin, its spikes in every ladder hair colour, the beards.</summary>
    public static void OpponentIcons(OpponentLooks looks)
    {
        looks.listSkinIcon = Array.ConvertAll(Skins, Icons.Head);
        looks.listHairIcon = Array.ConvertAll(Hairs, c => Icons.HairOver(c, FigureLook.New.spikyHair));
        // The beard icon is dyed from the hair colours, as the beard itself is.
        looks.listHairTexture = Hairs;
        looks.listBeardIcon = new Sprite[Icons.BeardStyles];
        for (int i = 0; i < Icons.BeardStyles; i++) looks.listBeardIcon[i] = Icons.BeardOver(i);
    }

    /// <summary>Ladder fighters come a little bulkier than a beginner, in the ladder's skins, hair colours, beards and outfits.</summary>
    static void DressOpponent(OpponentLooks looks, CharacterFigure figure)
    {
        foreach (var shape in CharacterFigure.ShapeNames) figure.shapes.SetWeight(shape, 35);
        looks.listSkinTexture = Skins;
        looks.skinTint = new FighterTint(figure.root, FigureLook.New.skin);
        looks.listHairObject = [figure.hair];
        looks.listOutfitTexture = Outfits;
        looks.outfitTint = new FighterTint(figure.root, FigureLook.New.top);
        looks.listBeardObject = Beards(figure.head);
        OpponentIcons(looks);
    }

    static GameObject Root(Transform parent, string name, Vector3 at, float yaw)
    {
        var root = Model3D.Joint(parent, name, at, V(0, yaw, 0));
        var body = root.AddComponent<Rigidbody>();
        body.mass = BodyMass;
        body.angularDrag = 1.5f;
        var collider = root.AddComponent<Collider>();
        collider.shape = ColliderShape.Capsule;
        collider.center = V(0, 0.9f, 0);
        collider.size = V(0.7f, 1.8f, 0.7f);
        return root;
    }

    static void Wire(PlayerFightingController fighter, CharacterFigure figure, GameObject root, bool isPlayer)
    {
        fighter.isPlayer = isPlayer;
        fighter.anim = figure.animator;
        FighterClips.AddStates(figure.animator, fighter);
        fighter.allRig.Add(root.GetComponent<Rigidbody>()!);
        fighter.listSkinnedMesh.Add(figure.root);
        fighter.headPos = Model3D.Joint(figure.head, "HeadPos", V(0, 0.35f, 0)).transform;
        fighter.posFX_Hit = Model3D.Joint(figure.spine, "PosFxHit", V(0, 0.45f, -0.2f)).transform;
    }

    /// <summary>Beards 1 to 3: a chin tuft, a goatee with moustache, a full beard along the jaw from ear to ear.
    /// Each keeps clear of the mouth, so the face still reads; they take the opponent's hair colour.</summary>
    static List<GameObject> Beards(Transform head)
    {
        var dark = Color.Hex("#2B2340");
        var tuft = Model3D.Joint(head, "Beard1", Vector3.Zero);
        Model3D.Add(tuft.transform, "Tuft", Primitive.Sphere, V(0, 0.03f, -0.2f), V(0.12f, 0.1f, 0.08f), dark);
        var goatee = Model3D.Joint(head, "Beard2", Vector3.Zero);
        Model3D.Add(goatee.transform, "Goatee", Primitive.Sphere, V(0, 0.035f, -0.2f), V(0.15f, 0.12f, 0.09f), dark);
        Model3D.Add(goatee.transform, "Moustache", Primitive.Capsule, V(0, 0.163f, -0.245f), V(0.03f, 0.085f, 0.03f), dark, V(0, 0, 90));
        var full = Model3D.Joint(head, "Beard3", Vector3.Zero);
        // The jaw: a shell under the chin that rises along the cheeks, its top below the lower lip at the front.
        Model3D.Add(full.transform, "Jaw", Primitive.Sphere, V(0, 0.02f, -0.05f), V(0.5f, 0.2f, 0.46f), dark);
        for (int side = -1; side <= 1; side += 2)
            Model3D.Add(full.transform, side < 0 ? "SideburnL" : "SideburnR", Primitive.Capsule, V(0.235f * side, 0.13f, -0.04f), V(0.06f, 0.1f, 0.09f), dark);
        Model3D.Add(full.transform, "Moustache", Primitive.Capsule, V(0, 0.163f, -0.245f), V(0.03f, 0.1f, 0.03f), dark, V(0, 0, 90));
        var beards = new List<GameObject> { tuft, goatee, full };
        foreach (var b in beards) b.SetActive(false);
        return beards;
    }

    /// <summary>Sparks of a hit, in the striker's colour: templates that stay hidden and are copied at each impact.</summary>
    public static List<GameObject> HitSparks(Transform parent, string name, Color color)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < 2; i++)
        {
            var obj = new GameObject(parent.gameObject.engine, name + i, parent);
            var burst = obj.AddComponent<ParticleBurst>();
            burst.count = i == 0 ? 18 : 28;
            burst.speedMin = 1.5f;
            burst.speedMax = i == 0 ? 4 : 5.5f;
            burst.lifetime = 0.45f;
            burst.startSize = i == 0 ? 0.09f : 0.12f;
            burst.endSize = 0;
            burst.palette = [color, Color.White, Color.Hex("#FFC83D")];
            burst.playOnEnable = true;
            obj.SetActive(false);
            list.Add(obj);
        }
        return list;
    }
}
