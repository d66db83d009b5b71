/*
 * Checks how the intro screen's player and opponent models get their body, clothes, skin, hair and
 * taunt. PlayerFixture builds a bare player model from numbered dummy objects, so a test sets the
 * saved choices, calls LoadLooks and reads back which index is showing. The opponent tests need
 * real ladder records, so IntroAt runs the whole gym, waits for the fight tables and clicks
 * through the popup to the intro screen. MeshColour then reads the colours off the finished model.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Tests.Gym;
using IdleLift.Tests.ThreeD;

namespace IdleLift.Tests.Fight;

/// <summary>The two models of the gym's intro screen: dressed as the fighters will be, the player's with the female
/// body meshes counted from the last, the opponent from its ladder record; both taunting.</summary>
public class IntroModelTests
{
    static readonly Color[] SkinShades = [Color.Hex("#F0C0A0"), Color.Hex("#C08060"), Color.Hex("#704020")];

    /// <summary>A player model with six body, outfit and shorts meshes and three hair styles, on a bare engine.</summary>
    sealed class PlayerFixture : IDisposable
    {
        public readonly Scene3D Scene = new();
        public readonly ClientIntroController Intro;
        public readonly MeshShape Skin;

        public PlayerFixture()
        {
            var root = Scene.Add("Intro");
            // The root stays inactive in this fixture, and the tests call the loading methods
            // themselves. Shown still works because activeSelf reads an object's own flag,
            // whatever its parent's state.
            root.SetActive(false);
            Intro = root.AddComponent<ClientIntroController>();
            for (int i = 0; i < 6; i++)
            {
                Intro.listSkinnedMesh.Add(Scene.Add("Body" + i, parent: root.transform));
                Intro.listOutfitObject.Add(Scene.Add("Outfit" + i, parent: root.transform));
                Intro.listQuanObject.Add(Scene.Add("Shorts" + i, parent: root.transform));
            }
            var skin = Model3D.Add(root.transform, "Skin", Primitive.Sphere, Vector3.Zero, Vector3.One, SkinShades[0]);
            Skin = skin.GetComponent<MeshShape>()!;
            var looks = Intro.looks;
            looks.listSkinTexture = SkinShades;
            // The tint is given the same shade the sphere was built with, so a later change of the
            // sphere's colour shows that the skin was dyed.
            looks.skinTint = new FighterTint(root, SkinShades[0]);
            looks.hairDefault = Scene.Add("HairDefault", parent: root.transform);
            for (int i = 0; i < 3; i++) looks.hairsModel.Add(Scene.Add("Hair" + i, parent: root.transform));
        }

        public static int Shown(List<GameObject> list)
        {
            // Gives the index of the one active object, or -1 when none is active. A second active
            // object fails the test, so a result also proves that the rest are hidden.
            int shown = -1;
            for (int i = 0; i < list.Count; i++)
                if (list[i].activeSelf) { Assert.Equal(-1, shown); shown = i; }
            return shown;
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Body is the muscle level itself, or 5 minus it for Gender.Female. Outfit and shorts follow
    /// the body but stop at 4, and the skin shades in these rows match half the body index, rounded
    /// down. Female at level 2 gives body 5 - 2 = 3, outfit and shorts 3, skin 1; at level 0 she
    /// gets body 5, outfit 4, skin 2.
    /// </summary>
    [Theory]
    [InlineData(Gender.MaleScrawny, 0, 0, 0, 0)]
    [InlineData(Gender.MaleScrawny, 3, 3, 3, 1)]
    [InlineData(Gender.MaleScrawny, 5, 5, 4, 2)] // the outfit and shorts stop at the fifth
    [InlineData(Gender.Female, 0, 5, 4, 2)] // her level 0 is the last body mesh, and everything follows it
    [InlineData(Gender.Female, 2, 3, 3, 1)]
    [InlineData(Gender.Female, 4, 1, 1, 0)]
    [InlineData(Gender.MaleScrawny2, 0, 0, 0, 0)]
    [InlineData(Gender.Female2, 0, 0, 0, 0)] // only the first female character runs the other way
    public void The_player_model_is_built_for_its_muscle_level_counted_from_the_last_mesh_for_gender_1(
        Gender gender, int muscle, int body, int outfitAndShorts, int skin)
    {
        using var f = new PlayerFixture();
        // Character and muscle level have to be saved before LoadLooks, which takes them from
        // GameSave and not from arguments.
        GameSave.CharCurent = (int)gender;
        GameSave.CurrentLevelMuscle = muscle;
        f.Intro.LoadLooks();

        Assert.Equal(body, PlayerFixture.Shown(f.Intro.listSkinnedMesh));
        Assert.Equal(outfitAndShorts, PlayerFixture.Shown(f.Intro.listOutfitObject));
        Assert.Equal(outfitAndShorts, PlayerFixture.Shown(f.Intro.listQuanObject));
        Assert.Equal(SkinShades[skin], f.Skin.color);
    }

    /// <summary>
    /// A selection of -1 means no choice and keeps the default hair. With three styles the last
    /// index is 2, so 9 ends there.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, true)]
    [InlineData(1, 1, false)]
    [InlineData(9, 2, false)] // a style beyond the models takes the last one
    public void A_chosen_hair_replaces_the_default_one_on_the_intro_model(int selected, int shown, bool defaultShown)
    {
        using var f = new PlayerFixture();
        PlayerPrefsController.hairSelect = selected;
        f.Intro.LoadLooks();
        Assert.Equal(shown, PlayerFixture.Shown(f.Intro.looks.hairsModel));
        Assert.Equal(defaultShown, f.Intro.looks.hairDefault!.activeSelf);
    }

    [Fact]
    public void The_fighter_keeps_its_default_hair_under_a_chosen_one()
    {
        using var f = new PlayerFixture();
        PlayerPrefsController.hairSelect = 1;
        // Calls looks.Load directly instead of the intro's LoadLooks. With the same selection of
        // 1, LoadLooks takes the default hair off, while Load alone leaves it on under the chosen
        // style.
        f.Intro.looks.Load(0, f.Intro.listSkinnedMesh, f.Intro.listOutfitObject);
        Assert.Equal(1, PlayerFixture.Shown(f.Intro.looks.hairsModel));
        Assert.True(f.Intro.looks.hairDefault!.activeSelf);
    }

    /// <summary>
    /// The colour index is the selection minus 5: 8 gives 3, the last of the four colours, and 9
    /// gives 4, which is past the end and falls back to the default. An expected -1 stands for that
    /// default.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(0, -1)]
    [InlineData(4, -1)] // shop skins below 5 are not shorts
    [InlineData(5, 0)]
    [InlineData(8, 3)]
    [InlineData(9, -1)] // past the colours there are
    public void Shorts_take_the_colour_of_shop_skin_5_and_up(int selected, int colour)
    {
        var looks = new ClientLooks
        {
            quanTexture = [Color.Hex("#111111"), Color.Hex("#222222"), Color.Hex("#333333"), Color.Hex("#444444")],
            quantTextDefault = Color.Hex("#999999"),
        };
        Assert.Equal(colour < 0 ? looks.quantTextDefault : looks.quanTexture[colour], looks.ShortsColor(selected));
    }

    [Fact]
    public void The_player_model_taunts_with_move_2_or_3_at_start_and_on_every_show()
    {
        using var s = new Scene3D();
        var intro = FighterModel.PlayerIntro(s.Add("Stage").transform, Vector3.Zero, 0);
        // One frame lets the model start and pick its first taunt before the state is read.
        s.Frames(1);
        var seen = new HashSet<string> { intro.anim!.CurrentState };
        for (int i = 0; i < 24; i++)
        {
            // Hiding and showing the model makes it choose again. The choice varies, so it is
            // repeated 24 times and the states collected; if both moves were equally likely,
            // missing one in 25 picks would have a chance of about 1 in 17 million.
            intro.gameObject.SetActive(false);
            intro.gameObject.SetActive(true);
            seen.Add(intro.anim.CurrentState);
        }
        Assert.Equal(new HashSet<string> { "Taunt2", "Taunt3" }, seen);
    }

    /// <summary>The gym on the bundled ladder at opponent <paramref name="opponent"/>, on its intro screen.</summary>
    static GymHost IntroAt(int opponent)
    {
        var gym = new GymHost();
        gym.Prefs.SetInt("level" + DataManager.RecordStations[0] + TrainingStation.TrackNames[0], 6);
        // The tables fill while frames run, so the popup must not be opened before they hold
        // records.
        Assert.True(gym.Host.RunUntil(() => RemoteFirebase.Instance!.dataOpponentsMale.Count > 1 && RemoteFirebase.Instance.dataCharMaleFight.Count > 0, 30),
            "the bundled fight tables were never built");
        // The opponent is chosen before the popup opens, and the popup before the fight click that
        // leads to the intro. The frames between these steps let each screen come up. The caller
        // disposes the returned host.
        GameSave.CurrentOpponentID = opponent;
        var popup = PopupFighting.Instance!;
        popup.MainFightingButtonOnclick();
        gym.Host.Frames(3);
        popup.OnClickFighting();
        gym.Host.Frames(2);
        return gym;
    }

    /// <summary>
    /// The path starts below the model's Fighter child. A path that finds nothing ends the test
    /// with an exception, not with a wrong colour.
    /// </summary>
    static Color MeshColour(Component model, string path) => model.transform.Find("Fighter/" + path)!.GetComponent<MeshShape>()!.color;

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(41)]
    [InlineData(99)]
    public void The_opponent_model_wears_the_looks_of_its_ladder_record_and_flexes(int opponent)
    {
        using var gym = IntroAt(opponent);
        var intro = gym.Host.FindObjectOfType<OpponentIntroController>()!;
        var o = RemoteFirebase.Instance!.dataOpponentsMale[opponent];
        var looks = intro.looks;

        // Skin ids count from 1, so id 1 is texture 0. Hair ids wrap around the number of hair
        // colours, and the outfit colour comes from the opponent's place in the ladder, wrapped
        // the same way.
        Assert.Equal(looks.listSkinTexture[o.skinID - 1], MeshColour(intro, "Body/Spine/Head/Skull"));
        Assert.Equal(looks.listHairTexture[o.hairID % looks.listHairTexture.Length], MeshColour(intro, "Body/Spine/Head/Hair/Cap"));
        Assert.Equal(looks.listOutfitTexture[opponent % looks.listOutfitTexture.Length], MeshColour(intro, "Body/Spine/Chest"));
        // Beard ids also count from 1: id 2 shows object 1, and id 0 gives -1, which matches no
        // object, so the face stays bare.
        for (int b = 0; b < looks.listBeardObject.Count; b++) Assert.Equal(b == o.beardID - 1, looks.listBeardObject[b].activeSelf);
        Assert.Equal("Taunt1", intro.anim!.CurrentState);
        Assert.Contains(gym.Host.FindObjectOfType<ClientIntroController>()!.anim!.CurrentState, new[] { "Taunt2", "Taunt3" });
    }

    [Fact]
    public void An_opponent_model_without_shorts_colours_logs_count_0_and_keeps_its_own()
    {
        using var gym = IntroAt(3);
        var stage = gym.Host.Find("IntroModel").transform;
        // A second opponent model is built beside the one already on the stage, because its colour
        // list has to be emptied before its first frame runs.
        var intro = FighterModel.OpponentIntro(stage, Vector3.Zero, 0);
        // The chest colour is noted before any looks are applied, to compare with afterwards.
        var built = MeshColour(intro, "Body/Spine/Chest");
        intro.looks.listOutfitTexture = [];
        gym.Host.Frames(2);

        Assert.True(gym.Host.Log.Contains("Count = 0", LogLevel.Error));
        Assert.Equal(built, MeshColour(intro, "Body/Spine/Chest"));
        var o = RemoteFirebase.Instance!.dataOpponentsMale[3];
        // The missing outfit colours must not stop the rest: skin and taunt are still applied from
        // record 3, the opponent the gym was opened at.
        Assert.Equal(intro.looks.listSkinTexture[o.skinID - 1], MeshColour(intro, "Body/Spine/Head/Skull"));
        Assert.Equal("Taunt1", intro.anim!.CurrentState);
    }
}
