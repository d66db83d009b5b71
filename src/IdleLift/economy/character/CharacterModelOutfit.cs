using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shop;

namespace IdleLift.Economy;

/// <summary>
/// The shop's articles as meshes: accessories and hair on both models (the same piece twice, so a switch of model
/// never undresses the lifter), the shorts colours, the decorations in the room and the room's two themes. Every
/// piece starts hidden; the outfit code shows what is equipped. Colours come from the catalogue, so a card and
/// what it puts on always match.
/// </summary>
public static class CharacterModelOutfit
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static void Dress(PlayerController player, GameObject oldChar, GameObject newChar, Transform room, ItemShopData data)
    {
        foreach (var item in data.itemShops)
        {
            var colour = Color.Hex(item.itemColor);
            player.listItemShopObj.Add(Accessory(oldChar, item.itemSlot, item.idItem, colour));
            player.listItemShopObjNewChar.Add(Accessory(newChar, item.itemSlot, item.idItem, colour));
            // Armbands come in pairs: the right arm's piece is the second list.
            player.listBaoTayP.Add(Band(oldChar, "ForearmR", item, colour));
            player.listBaoTayPNewChar.Add(Band(newChar, "ForearmR", item, colour));
        }
        player.listMatQuanShopObj.AddRange(ShortsColours(data));
        foreach (var part in oldChar.GetComponentsInChildren<MeshShape>(includeInactive: true))
            if (CharacterFigure.IsShorts(part.name)) { player.plainShorts = part.color; break; }
        foreach (var skin in data.SkinShops)
        {
            if (skin.idItem > 4) continue;
            player.listSkinShopObj.Add(Hair(oldChar, skin));
            player.listSkinShopObjNewChar.Add(Hair(newChar, skin));
        }
        foreach (var decor in data.DecorShops) player.listDecorShopObj.Add(Decor(room, decor));
    }

    /// <summary>The shop's accessories on a fighter's <paramref name="model"/>, by article id, all hidden: each piece in
    /// <paramref name="pieces"/>, an armband's right-arm piece in <paramref name="pairs"/> (an empty place for the others).</summary>
    public static void Accessories(GameObject model, ItemShopData data, List<GameObject> pieces, List<GameObject> pairs)
    {
        foreach (var item in data.itemShops)
        {
            pieces.Add(Accessory(model, item.itemSlot, item.idItem, Color.Hex(item.itemColor)));
            pairs.Add(Band(model, "ForearmR", item, Color.Hex(item.itemColor)));
        }
    }

    /// <summary>The shorts colours of the catalogue: entry k dyes the shorts of skin id k + 5.</summary>
    public static List<Color> ShortsColours(ItemShopData data)
    {
        // Colours are added in catalogue order and the id is not stored. The k + 5 rule therefore
        // holds only while the shorts are listed by rising id from 5 without gaps: id 7 must be
        // the third to land at index 2.
        var colours = new List<Color>();
        foreach (var skin in data.SkinShops)
            if (skin.itemSlot == ItemSlot.sportshorts && skin.idItem > 4) colours.Add(Color.Hex(skin.itemColor));
        return colours;
    }

    /// <summary>
    /// A name that isn't found falls back to the model's root, so after a joint is renamed its
    /// pieces still build but hang from the root instead of the head or arm.
    /// </summary>
    static Transform Find(GameObject model, string name) => model.transform.FindDeep(name) ?? model.transform;

    /// <summary>
    /// Returns the object it was given, so a builder can end with this call.
    /// </summary>
    static GameObject Hidden(GameObject obj, ItemSlot slot)
    {
        obj.AddComponent<ItemController>().itemSlot = slot;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Builds the piece for the main accessory list. Slots other than headband and headphone become
    /// a band on the left forearm; Dress adds the right one itself.
    /// </summary>
    static GameObject Accessory(GameObject model, ItemSlot slot, int id, Color colour)
    {
        var head = Find(model, "Head");
        switch (slot)
        {
            case ItemSlot.headband:
            {
                var band = Model3D.Joint(head, "Headband" + id, V(0, 0.36f, 0));
                Model3D.Add(band.transform, "Band", Primitive.Cylinder, Vector3.Zero, V(0.6f, 0.07f, 0.56f), colour);
                // The figure faces −z, so the knot and both tails at positive z hang at the back
                // of the head.
                Model3D.Add(band.transform, "Knot", Primitive.Sphere, V(0, 0, 0.28f), V(0.1f, 0.08f, 0.08f), colour.Shade(-0.15f));
                Model3D.Add(band.transform, "TailL", Primitive.Capsule, V(-0.05f, -0.1f, 0.31f), V(0.035f, 0.12f, 0.02f), colour, V(0, 0, 20));
                Model3D.Add(band.transform, "TailR", Primitive.Capsule, V(0.05f, -0.1f, 0.31f), V(0.035f, 0.12f, 0.02f), colour, V(0, 0, -20));
                return Hidden(band, slot);
            }
            case ItemSlot.headphone:
            {
                var set = Model3D.Joint(head, "Headphone" + id, V(0, 0.24f, 0));
                // A flat upright disc run through the skull, of which only the rim shows. Its top
                // is 0.05 + 0.3 = 0.35 above the joint, clear of the skull's 0.27.
                Model3D.Add(set.transform, "Arch", Primitive.Cylinder, V(0, 0.05f, 0), V(0.64f, 0.6f, 0.08f), colour.Shade(-0.35f));
                for (int side = -1; side <= 1; side += 2)
                {
                    Model3D.Add(set.transform, side < 0 ? "CupL" : "CupR", Primitive.Cylinder, V(0.3f * side, -0.02f, 0), V(0.22f, 0.09f, 0.22f), colour, V(0, 0, 90));
                    Model3D.Add(set.transform, side < 0 ? "PadL" : "PadR", Primitive.Cylinder, V(0.35f * side, -0.02f, 0), V(0.18f, 0.03f, 0.18f), colour.Shade(-0.4f), V(0, 0, 90));
                }
                return Hidden(set, slot);
            }
            default:
                return Band(model, "ForearmL", slot, id, colour);
        }
    }

    /// <summary>
    /// An item that is no armband yields an empty hidden object instead of null, which keeps the
    /// right-arm list index for index with the accessory list.
    /// </summary>
    static GameObject Band(GameObject model, string arm, ItemShop item, Color colour) =>
        item.itemSlot == ItemSlot.armbands ? Band(model, arm, item.itemSlot, item.idItem, colour)
            : Hidden(new GameObject(model.engine, "NoBand" + item.idItem, model.transform), item.itemSlot);

    /// <summary>
    /// Position and size are in the forearm's own units: a width of 1.3 on a forearm scaled 0.1
    /// gives 0.13, and 0.195 once the muscle has grown to 0.15.
    /// </summary>
    static GameObject Band(GameObject model, string arm, ItemSlot slot, int id, Color colour)
    {
        // On the forearm mesh, so it thickens with the arm.
        var band = Model3D.Add(Find(model, arm), "Armband" + id, Primitive.Cylinder, V(0, 0.25f, 0), V(1.3f, 0.45f, 1.3f), colour);
        return Hidden(band, slot);
    }

    /// <summary>One hair style of the shop, hidden, on <paramref name="model"/>'s head; the fighters wear the same pieces.</summary>
    public static GameObject Hair(GameObject model, SkinShop skin)
    {
        var head = Find(model, "Head");
        var colour = Color.Hex(skin.itemColor);
        var hair = Model3D.Joint(head, "ShopHair" + skin.idItem, V(0, 0.24f, 0));
        var t = hair.transform;
        switch (skin.idItem)
        {
            case 0: // a crest of cones from the forehead to the nape
                for (int i = 0; i < 5; i++)
                {
                    float a = -0.9f + i * 0.45f;
                    Model3D.Add(t, "Crest" + i, Primitive.Cone, V(0, 0.26f * MathF.Cos(a), 0.26f * MathF.Sin(a)), V(0.08f, 0.2f, 0.14f), colour, V(a * 57.3f, 0, 0));
                }
                Model3D.Add(t, "Cap", Primitive.Sphere, V(0, 0.06f, 0.02f), V(0.57f, 0.5f, 0.53f), Color.Hex("#3A2A1E"));
                break;
            case 1: // spikes all over
                Model3D.Add(t, "Cap", Primitive.Sphere, V(0, 0.07f, 0.02f), V(0.58f, 0.52f, 0.54f), colour);
                for (int i = 0; i < 7; i++)
                {
                    float a = i * 0.9f;
                    Model3D.Add(t, "Spike" + i, Primitive.Cone, V(0.13f * MathF.Cos(a), 0.28f, 0.1f * MathF.Sin(a) + 0.04f), V(0.12f, 0.2f, 0.12f), colour,
                        V(25 * MathF.Sin(a), 0, -25 * MathF.Cos(a)));
                }
                break;
            case 2: // a big round afro
                Model3D.Add(t, "Afro", Primitive.Sphere, V(0, 0.23f, 0.16f), V(0.74f, 0.62f, 0.66f), colour);
                break;
            default: // tattoos are worn under the shirt: their list entry is an empty place
                break;
        }
        return Hidden(hair, skin.itemSlot);
    }

    /// <summary>The room's decorations, each placed and sized to show whole between the screen's buttons: the wall pieces
    /// under the stamina row and clear of the header, the floor pieces below the FIGHT and SHOP buttons.</summary>
    static GameObject Decor(Transform room, DecorShop decor)
    {
        var colour = Color.Hex(decor.itemColor);
        var slot = decor.itemSlot;
        GameObject obj;
        switch (slot)
        {
            case ItemSlot.Tree:
                obj = Model3D.Joint(room, "DecorTree", V(-0.95f, 0, 0.9f));
                obj.transform.localScale = new Vector3(0.6f);
                Model3D.Add(obj.transform, "Pot", Primitive.Cylinder, V(0, 0.18f, 0), V(0.36f, 0.36f, 0.36f), Color.Hex("#C8553D"));
                Model3D.Add(obj.transform, "Trunk", Primitive.Cylinder, V(0, 0.7f, 0), V(0.08f, 0.75f, 0.08f), Color.Hex("#7A4B2A"));
                for (int i = 0; i < 5; i++)
                {
                    float a = i * 1.256f;
                    Model3D.Add(obj.transform, "Leaf" + i, Primitive.Capsule, V(0.25f * MathF.Cos(a), 1.15f, 0.25f * MathF.Sin(a)), V(0.16f, 0.36f, 0.1f), colour.Shade(-0.05f * i),
                        V(0, -a * 57.3f, 70));
                }
                break;
            case ItemSlot.Tv:
                // In the place of the gym's sign, which comes down while the TV hangs there.
                obj = Model3D.Joint(room, "DecorTv", V(-1.1f, 1.88f, 3.1f));
                obj.transform.localScale = new Vector3(0.75f);
                if (room.Find(GymRoomModel.PosterName) is { } sign) obj.AddComponent(new Replaces { shownInstead = sign.gameObject });
                Model3D.Add(obj.transform, "Case", Primitive.Cube, Vector3.Zero, V(1.3f, 0.78f, 0.08f), Color.Hex("#202230"));
                Model3D.Add(obj.transform, "Screen", Primitive.Cube, V(0, 0, -0.045f), V(1.18f, 0.66f, 0.01f), colour);
                Model3D.Add(obj.transform, "Lifter", Primitive.Sphere, V(0, 0.05f, -0.055f), V(0.2f, 0.3f, 0.01f), Color.Hex("#FFC83D"));
                break;
            case ItemSlot.Chair:
                obj = Model3D.Joint(room, "DecorChair", V(0.95f, 0, 0.3f), V(0, -30, 0));
                obj.transform.localScale = new Vector3(0.72f);
                Model3D.Add(obj.transform, "Seat", Primitive.Cube, V(0, 0.42f, 0), V(0.55f, 0.14f, 0.55f), colour);
                Model3D.Add(obj.transform, "Back", Primitive.Cube, V(0, 0.8f, 0.24f), V(0.55f, 0.65f, 0.12f), colour.Shade(-0.1f));
                for (int i = 0; i < 4; i++)
                    Model3D.Add(obj.transform, "Leg" + i, Primitive.Cylinder, V(i % 2 == 0 ? -0.22f : 0.22f, 0.18f, i < 2 ? -0.22f : 0.22f), V(0.06f, 0.36f, 0.06f), Color.Hex("#202230"));
                break;
            case ItemSlot.Speaker:
                obj = Model3D.Joint(room, "DecorSpeaker", V(0.7f, 0, 2.7f), V(0, -15, 0));
                Model3D.Add(obj.transform, "Box", Primitive.Cube, V(0, 0.55f, 0), V(0.5f, 1.1f, 0.45f), colour);
                Model3D.Add(obj.transform, "Woofer", Primitive.Cylinder, V(0, 0.4f, -0.23f), V(0.34f, 0.02f, 0.34f), Color.Hex("#E24BFF"), V(90, 0, 0));
                Model3D.Add(obj.transform, "Tweeter", Primitive.Cylinder, V(0, 0.85f, -0.23f), V(0.16f, 0.02f, 0.16f), Color.Hex("#3FD0FF"), V(90, 0, 0));
                break;
            case ItemSlot.Carpet:
                obj = Model3D.Joint(room, "DecorCarpet", V(0, 0.004f, 0.2f));
                Model3D.Add(obj.transform, "Rug", Primitive.Cylinder, Vector3.Zero, V(2.3f, 0.008f, 1.6f), colour);
                Model3D.Add(obj.transform, "Ring", Primitive.Cylinder, V(0, 0.002f, 0), V(1.7f, 0.008f, 1.15f), colour.Shade(-0.2f));
                break;
            default:
                obj = Model3D.Joint(room, "DecorPicture", V(-0.78f, 1.06f, 3.12f));
                obj.transform.localScale = new Vector3(0.55f);
                Model3D.Add(obj.transform, "Frame", Primitive.Cube, Vector3.Zero, V(0.9f, 0.7f, 0.05f), Color.Hex("#FFC83D"));
                Model3D.Add(obj.transform, "Canvas", Primitive.Cube, V(0, 0, -0.03f), V(0.76f, 0.56f, 0.01f), colour);
                Model3D.Add(obj.transform, "Trophy", Primitive.Cone, V(0, 0, -0.04f), V(0.22f, 0.3f, 0.01f), Color.Hex("#FFC83D"), V(0, 0, 180));
                break;
        }
        return Hidden(obj, slot);
    }

    /// <summary>Theme 0 is the room as built; theme 1 repaints the upper wall in cool blue with a stripe.</summary>
    public static ThemeManager Themes(Transform room)
    {
        // Left empty, so showing it changes nothing, yet it gives theme 0 an object to switch on
        // and off.
        var plain = Model3D.Joint(room, "Theme0", Vector3.Zero);
        var cool = Model3D.Joint(room, "Theme1", Vector3.Zero);
        Model3D.Add(cool.transform, "WallPaint", Primitive.Cube, V(0, 2.6f, 3.199f), V(6.4f, 3.19f, 0.002f), Color.Hex("#9FC6E8"));
        // Its back face meets the paint's front at z 3.198, so the stripe lies over the paint.
        Model3D.Add(cool.transform, "Stripe", Primitive.Cube, V(0, 1.55f, 3.197f), V(6.4f, 0.18f, 0.002f), Color.Hex("#3F7BFF"));
        cool.SetActive(false);
        var themes = room.gameObject.AddComponent<ThemeManager>();
        // The order of adding sets the theme number: plain must stay at index 0 and cool at 1.
        themes.themes.Add(plain);
        themes.themes.Add(cool);
        return themes;
    }
}
