using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shop;

namespace IdleLift.Economy;

/// <summary>
/// The gear kit in the gym: the item table with its equipment templates, and on the character's root the eight
/// gear slots and the swapper that starts with the two curl dumbbells. The pieces the kit wears sit on a joint
/// of the old character that is kept hidden: the stations' own props already show what the lifter holds, and a
/// second dumbbell in the same hand would only be clutter.
/// </summary>
static class CharacterGear
{
    public static (ItemDatabase database, Equipment equipment, ChangeGear gear) Build(Engine e, CharacterRig character)
    {
        // The templates are hidden: only the worn copies are meant to exist in the room.
        var templates = new GameObject(e, "GearTemplates");
        templates.SetActive(false);
        var t = templates.transform;

        var db = new GameObject(e, "ItemDatabase");
        db.SetActive(false); // filled before it wakes and builds its table
        var database = db.AddComponent<ItemDatabase>();
        var grip = new Vector3(0, -FigureSize.Grip, 0);
        database.listMeshDumbbellCurl = [GymProps.Dumbbell(t, "DumbbellCurlL", 3, grip), GymProps.Dumbbell(t, "DumbbellCurlR", 3, grip)];
        database.listMeshDumbbellCurlSit = [GymProps.Dumbbell(t, "DumbbellCurlSit", 2, grip)];
        database.listMeshLegPress = [GymProps.Barbell(t, "LegPress", 1.6f, 0.45f, GymProps.PlateColors[0], Vector3.Zero)];
        database.listLatPullDown = [GymProps.Bar(t, "LatPullDown", 1.4f, Vector3.Zero)];
        database.listPullUp = [GymProps.Bar(t, "PullUp", 1.2f, Vector3.Zero)];
        db.SetActive(true);

        var avatar = new GameObject(e, "Gear", character.oldChar.transform);
        avatar.SetActive(false);
        var equipment = character.root.AddComponent<Equipment>();
        equipment.avatar = avatar;
        var gear = character.root.AddComponent<ChangeGear>();
        return (database, equipment, gear);
    }
}
