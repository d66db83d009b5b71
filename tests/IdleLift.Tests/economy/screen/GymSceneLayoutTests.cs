/*
 * Builds the gym scene in a headless host and checks its object tree: references by reflection,
 * layout by comparing canvas rectangles, and buttons by tapping where they lie. Nearly every test
 * starts with Open, which stores the progress, then runs 1.5 s so that the screen has settled.
 * Widgets are found by path, put together from Strip, Tabs, Panels and Tracks, so renaming or
 * reordering scene objects breaks these lookups. Inside, Area and OnScreen carry the geometry
 * checks, while Unreachable carries the tap checks and leaves the buttons it visits without their
 * real actions.
 */
using System.Numerics;
using System.Reflection;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;

namespace IdleLift.Tests.Gym;

/// <summary>The gym screen as built: every reference wired, nothing important overlapping or off the canvas,
/// every button reachable by a tap at its centre and calling what it should.</summary>
public class GymSceneLayoutTests
{
    const string Strip = "Canvas/Stations/Strip";
    const string Tabs = "Canvas/TabBar/Scroll/Content";
    /// <summary>
    /// The position is the station index: entries 0 to 5 match GameUIManager.Station(i). Cardio
    /// comes last at 6 with a tab and a panel of its own, but the station loops stop before it.
    /// </summary>
    static readonly string[] Panels = ["Arm", "Leg", "Body", "ArmPlus", "LegPlus", "BodyPlus", "Cardio"];
    /// <summary>
    /// The position is the track number passed to Level(t) and tracks[t], so the order must not
    /// change.
    /// </summary>
    static readonly string[] Tracks = ["Exercise", "Speed", "Weight"];
    /// <summary>
    /// In canvas units with y growing upward: the tab bar sits at y 0 and the header ends at yMax.
    /// </summary>
    static readonly RectF Screen = new(0, 0, GameCanvas.Size.X, GameCanvas.Size.Y);

    /// <summary>The gym opened on a fresh store, with saved progress written before its first frame loads it.</summary>
    static HeadlessHost Open(int unlocked = 0, float money = 0, int openTab = 0)
    {
        // The unlocked argument is the index of the last open station, not a count: 0 leaves only
        // Arm open, 5 opens all six. The caller owns the returned host and must dispose it.
        var host = new HeadlessHost(GameCanvas.Size, GymScene.Register, GymScene.Index);
        host.Prefs.SetInt("numPartUnlock", unlocked);
        host.Prefs.SetFloat("energyCurrent", money);
        host.Prefs.SetInt("numPartOpening", openTab);
        host.Prefs.SetInt(TutorialDone.Key, TutorialDone.Step);
        GymHost.ClaimToday(host); // the daily calendar would cover the panels
        // Past the load, the opening slide of the strip and the first income tick's flight.
        host.Advance(1.5f);
        return host;
    }

    static GameUIManager Ui(HeadlessHost host) => host.FindObjectOfType<GameUIManager>()!;

    // ---------------------------------------------------------------- wiring

    /// <summary>Fields of the gym's components that other screens fill (shop, boosters, fight, effects), not this one.</summary>
    static readonly HashSet<string> NotThisScene =
    [
        "GameUIManager.popupBonus",
        // The outfit the shop fills.
        "PlayerController.listItemShopObj", "PlayerController.listItemShopObjNewChar", "PlayerController.listBaoTayP",
        "PlayerController.listBaoTayPNewChar", "PlayerController.listSkinShopObj", "PlayerController.listSkinShopObjNewChar",
        "PlayerController.listDecorShopObj", "PlayerController.listMatQuanShopObj",
        "ArmManager.textCostExerciseTutorial", "ArmManager.textCostSpeedTutorial", "ArmManager.textCostWeightTutorial",
    ];

    /// <summary>Public reference fields of <paramref name="c"/> that are still null, by "Type.field".</summary>
    static IEnumerable<string> Unwired(object c, string? owner = null)
    {
        // GetFields with these flags also returns inherited public fields, so what a station takes
        // from its base class is checked along with its own.
        var type = c.GetType();
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A value type can never be null, and a missing string is not a missing scene
            // reference.
            if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
            // The owner replaces the type name for nested objects, so a failure reads like
            // "<station>.tracks[1].button". The exemption list is matched against this exact text.
            string key = (owner ?? type.Name) + "." + f.Name;
            if (NotThisScene.Contains(key)) continue;
            var value = f.GetValue(c);
            // An empty list counts as unwired just like a null one, because a list the scene
            // should have filled is of no use empty. Only the count is looked at, not the entries.
            if (value == null || value is System.Collections.ICollection { Count: 0 }) yield return key;
        }
    }

    [Fact]
    public void Every_reference_the_gym_components_need_is_wired()
    {
        using var host = Open();
        var ui = Ui(host);
        var missing = new List<string>(Unwired(ui));
        missing.AddRange(Unwired(ui.popupUnlock!));
        missing.AddRange(Unwired(ui.popupInfoEx!));
        missing.AddRange(Unwired(CardioManager.Instance!));
        missing.AddRange(Unwired(ZOK_EffectMuscleTap.Instance!));
        var player = PlayerController.Instance!;
        missing.AddRange(Unwired(player));
        missing.AddRange(Unwired(player.animatorHelper!._animator!.gameObject.GetComponent<AnimatorHelper>()!));
        for (int i = 0; i <= 5; i++)
        {
            var s = GameUIManager.Station(i)!;
            // Arm is never locked: it has no locked face or tab lock marks.
            foreach (var field in Unwired(s, s.GetType().Name))
                if (i > 0 || !field.EndsWith("Panel") && !field.Contains("tabLock") && !field.EndsWith("textLevelUnlock"))
                    missing.Add(field);
            // Reflection on a station stops at its own fields, so each track object needs its own
            // pass.
            for (int t = 0; t < 3; t++)
                foreach (var field in Unwired(s.tracks[t], $"{s.StationName}.tracks[{t}]")) missing.Add(field);
        }
        // Names are collected first and asserted once, so a single failing run lists every missing
        // reference.
        Assert.Empty(missing);
    }

    [Fact]
    public void The_tab_lists_hold_one_entry_per_station_and_the_strip_one_panel_per_station_plus_cardio()
    {
        using var host = Open();
        var ui = Ui(host);
        foreach (var list in new[] { ui.listImageBodyParts, ui.listImageAvialable, ui.listImageUnSelectIconBodyPart,
                     ui.listImageSelectIconBodyParts, ui.listImageLock })
        {
            Assert.Equal(6, list.Count);
            // A set drops duplicates, so six distinct entries are required. A list that held one
            // tab's object twice would still have the right count above.
            Assert.Equal(6, new HashSet<GameObject>(list).Count);
            for (int i = 0; i < 6; i++) Assert.True(list[i].transform.IsChildOf(host.Find($"{Tabs}/{Panels[i]}").transform), $"{list[i]} is not on tab {i}");
        }
        Assert.Same(host.Find(Strip).transform, ui.bottom);
        // Panel i stands i spacings to the right, so moving the strip to minus i spacings brings
        // it into view. The sliding tests below rely on the same rule.
        for (int i = 0; i < Panels.Length; i++)
            Assert.Equal(i * GameUIManager.StationSpacing, host.Find($"{Strip}/{Panels[i]}").transform.localPosition.X);
        // The burst anchors sit over the open panel's price buttons.
        Transform?[] anchors = [ui.tfFxLevel, ui.tfFxSpeed, ui.tfFxWeight];
        // Measured on Arm because Open leaves tab 0 open, so its panel is the one under the
        // anchors. The anchor may lie up to one unit above the button's top edge.
        for (int t = 0; t < 3; t++)
        {
            var buy = host.Find($"{Strip}/Arm/Unlocked/{Tracks[t]}/Buy").transform.WorldRect;
            var at = anchors[t]!.position;
            Assert.InRange(at.X, buy.x, buy.xMax);
            Assert.InRange(at.Y, buy.y, buy.yMax + 1);
        }
    }

    [Fact]
    public void Templates_and_popups_start_hidden_and_flying_texts_never_catch_taps()
    {
        using var host = Open();
        var ui = Ui(host);
        Assert.False(ui.popupUnlock!.gameObject.activeSelf);
        Assert.False(ui.popupInfoEx!.gameObject.activeSelf);
        // The label must be child 0: code that reads a flying text, such as this test, fetches it
        // by position and not by name.
        foreach (var template in new[] { ui.prefabEnergy!, ui.prTextDiamond! })
        {
            Assert.False(template.activeSelf);
            Assert.NotNull(template.GetComponent<Image>());
            var label = template.transform.GetChild(0).GetComponent<Label>();
            Assert.NotNull(label);
            Assert.NotNull(label!.GetComponent<Outline>());
            // A text flying over a button must not take the player's tap.
            Assert.All(template.GetComponentsInChildren<Graphic>(includeInactive: true), g => Assert.False(g.raycastTarget, g.ToString()));
        }
        foreach (var burst in new[] { ui.moneyPurchasing!, ui.diamodPurchasing! })
        {
            Assert.False(burst.activeSelf);
            Assert.Equal(ParticleSpace.Ui, burst.GetComponent<ParticleBurst>()!.space);
        }
        Assert.Equal(ParticleSpace.Ui, ui.fxStar!.space);
        Assert.Equal(ParticleSpace.Ui, ui.fxStarDiamod!.space);
        // Flying texts start over the room and are made on the main canvas, above everything else on it.
        var fly = ui.tfPollFxUI!;
        Assert.InRange(fly.position.Y, 1100, 2300);
        Assert.Same(host.Find("Canvas").transform, fly.Parent);
        Assert.True(fly.GetSiblingIndex() > host.Find("Canvas/TabBar").transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void Tabs_read_as_locked_exactly_beyond_the_unlocked_stations(int unlocked)
    {
        using var host = Open(unlocked);
        var ui = Ui(host);
        for (int i = 0; i < 6; i++)
        {
            bool locked = i > unlocked;
            // With unlocked = 2, tabs 0 to 2 are open and 3 to 5 are locked. activeInHierarchy
            // also takes the parents into account, so a mark inside a hidden group counts as
            // hidden.
            Assert.Equal(locked, ui.listImageLock[i].activeInHierarchy);
            // The "or" lets Arm pass whatever its available ring shows. The rest of the loop body
            // skips Arm too, since it has no locked face.
            Assert.Equal(!locked, ui.listImageAvialable[i].activeInHierarchy || i == 0);
            if (i == 0) continue;
            var s = GameUIManager.Station(i)!;
            Assert.Equal(locked, s.tabLockIcon!.activeInHierarchy);
            Assert.Equal(locked, s.lockPanel!.activeInHierarchy);
            Assert.Equal(!locked, s.unlockPanel!.activeInHierarchy);
        }
        Assert.True(ui.listImageSelectIconBodyParts[0].activeInHierarchy);
        Assert.Equal("Coming Soon!", CardioManager.Instance!.textLevelUnlock!.text);
    }

    // ---------------------------------------------------------------- layout

    [Fact]
    public void The_screen_bands_stack_header_room_panel_tab_bar_without_gaps_into_each_other()
    {
        // The edges are compared exactly: the panel begins where the tab bar ends. Only the room
        // has slack, with at least 1000 units required between panel and header.
        using var host = Open();
        var header = host.Find("Canvas/Header").transform.WorldRect;
        var panel = host.Find("Canvas/Stations").transform.WorldRect;
        var tabs = host.Find("Canvas/TabBar").transform.WorldRect;
        Assert.Equal(Screen.yMax, header.yMax);
        Assert.Equal(0, tabs.y);
        Assert.Equal(tabs.yMax, panel.y);
        Assert.True(panel.yMax < header.y - 1000, "the room needs the middle of the screen");
        foreach (var r in new[] { header, panel, tabs })
        {
            Assert.Equal(0, r.x);
            Assert.Equal(Screen.width, r.width);
        }
    }

    /// <summary>Groups of objects that must not overlap one another, each inside its container.</summary>
    public static TheoryData<string, string[]> Groups()
    {
        // Each row names a container and child paths relative to it. Parts that may share a place
        // go into separate rows, as only parts of the same row are compared with each other.
        var data = new TheoryData<string, string[]>
        {
            { "Canvas/Header", ["Money", "Level", "Diamond", "Income"] },
            { Tabs, Panels },
        };
        foreach (var panel in Panels)
        {
            // The unlocked face is listed apart from the locked card below, because a panel shows
            // one or the other and both may fill the same space.
            data.Add($"{Strip}/{panel}", ["Title", "Unlocked/Progress", "Unlocked/Exercise", "Unlocked/Speed", "Unlocked/Weight"]);
            // Title and Level get a row each, so both are held clear of the badge and the button
            // but not of one another.
            foreach (var track in Tracks)
                data.Add($"{Strip}/{panel}/Unlocked/{track}", ["Badge", "Title", "Buy"]);
            foreach (var track in Tracks)
                data.Add($"{Strip}/{panel}/Unlocked/{track}", ["Badge", "Level", "Buy"]);
            // Arm has no locked card to look up. In all this makes 7 rows for each of the seven
            // panels, 6 for the locked cards and 4 fixed ones: 59 cases.
            if (panel != "Arm") data.Add($"{Strip}/{panel}", ["Title", "Locked/Card"]);
        }
        data.Add("PopupCanvas/Unlock/Card", ["Message", "Picture", "Reward", "OK"]);
        data.Add("PopupCanvas/InfoLock/Card", ["Lock", "Description", "OK"]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void Parts_of_a_widget_stay_inside_it_and_apart(string container, string[] parts)
    {
        using var host = Open();
        // Popup cards are measured without being opened, so their rectangles must be valid while
        // they are hidden.
        var box = host.Find(container).transform.WorldRect;
        var rects = new RectF[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            rects[i] = host.Find(container + "/" + parts[i]).transform.WorldRect;
            Assert.True(Inside(rects[i], box), $"{parts[i]} {rects[i]} leaves {container} {box}");
        }
        // Starting j after i visits each pair once: five parts give ten comparisons.
        for (int i = 0; i < parts.Length; i++)
            for (int j = i + 1; j < parts.Length; j++)
                // Neighbours may share an edge; rounding leaves slivers far below a unit.
                Assert.True(Area(rects[i].Intersect(rects[j])) < 1,
                    $"{parts[i]} {rects[i]} overlaps {parts[j]} {rects[j]}");
    }

    [Fact]
    public void The_mood_bubbles_rise_clear_of_the_buttons_and_the_stamina_row_around_the_character()
    {
        using var host = Open();
        var player = host.FindObjectOfType<PlayerController>()!;
        float from = player.boxEmotion!.position.Y, to = player.endPosEmotion!.position.Y;
        // Guards the sweep below: if the bubbles barely rose, their path would be short and clear
        // of everything for the wrong reason.
        Assert.True(to > from + 200, "the bubbles hardly rise");
        const float half = CharacterEffects.BubbleSize / 2;
        string[] clear = ["Canvas/Setting", "Canvas/GoldX2/BtnX2Gold", "Canvas/DiamondBonus/BtnAds", "Canvas/ShopButton",
            "Canvas/FightingButton", "Canvas/Stamina"];
        // The marks are the low and high ends of two ranges. Each end is tested as its own column,
        // so moving any of the four can fail the test.
        foreach (var lane in new[] { player.minPos1Emotion!, player.maxPos1Emotion!, player.minPos2Emotion!, player.maxPos2Emotion! })
        {
            // Everything a bubble on this lane covers on its way up.
            var swept = new RectF(lane.position.X - half, from - half, 2 * half, to - from + 2 * half);
            foreach (var path in clear)
            {
                var r = host.Engine.Find(path)!.transform.WorldRect;
                Assert.True(Area(swept.Intersect(r)) < 1, $"a bubble rising at x {lane.position.X} crosses {path} {r}");
            }
        }
    }

    /// <summary>The canvas rectangle a 3D piece covers: every mesh's box, corner by corner, through the gym camera.</summary>
    static RectF OnScreen(GameObject piece, Camera camera)
    {
        // The extremes start inverted so that the first projected corner replaces all four.
        float left = float.MaxValue, right = float.MinValue, low = float.MaxValue, high = float.MinValue;
        // Inactive meshes are included because the shop's decorations are measured while still
        // switched off.
        foreach (var mesh in piece.GetComponentsInChildren<MeshShape>(includeInactive: true))
            for (int i = 0; i < 8; i++)
            {
                // The three low bits of i choose the corner: i = 5 is binary 101 and gives (0.5,
                // -0.5, 0.5). The points are in the mesh's own space, and TransformPoint adds its
                // scale, rotation and place.
                var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
                var p = camera.WorldToCanvasPoint(mesh.transform.TransformPoint(corner));
                left = MathF.Min(left, p.X); right = MathF.Max(right, p.X); low = MathF.Min(low, p.Y); high = MathF.Max(high, p.Y);
            }
        return new RectF(left, low, right - left, high - low);
    }

    /// <summary>The views of the exercises done on the feet or seated. Lying down (sit-ups, push-ups, the bench press)
    /// the camera looks down from higher, and the floor pieces rise into the buttons' columns.</summary>
    public static TheoryData<string> Framings => new(["Standing", "Arm2", "StandingCalfRaise", "ChestFly"]);

    /// <summary>From every upright view the camera takes for an exercise.</summary>
    [Theory, MemberData(nameof(Framings))]
    public void Every_decoration_shows_whole_on_the_canvas_clear_of_the_header_and_the_buttons(string framing)
    {
        using var host = Open();
        var player = host.FindObjectOfType<PlayerController>()!;
        var camera = host.FindObjectOfType<Camera>()!;
        // A name with no entry in Framings falls back to the standing view, so a misspelt name
        // would test that view again.
        var view = GymCamera.Framings.GetValueOrDefault(framing, GymCamera.Standing);
        // Ends any tween still moving the camera before it is placed by hand. No frame runs
        // between here and the measuring, so nothing moves it again.
        camera.transform.DoKill();
        camera.transform.localPosition = view.position;
        camera.transform.localEulerAngles = new Vector3(view.pitch, 0, 0);
        string[] clear = ["Canvas/Header", "Canvas/Setting", "Canvas/GoldX2/BtnX2Gold", "Canvas/DiamondBonus/BtnAds",
            "Canvas/ShopButton", "Canvas/FightingButton", "Canvas/Stamina", "Canvas/Stations"];
        // Without the count, an empty list would let the loop pass with nothing checked.
        Assert.Equal(6, player.listDecorShopObj.Count);
        foreach (var piece in player.listDecorShopObj)
        {
            var r = OnScreen(piece, camera);
            Assert.True(Inside(r, Screen), $"{piece.name} {r} leaves the canvas");
            foreach (var path in clear)
            {
                var ui = host.Find(path).transform.WorldRect;
                // The carpet lies on the floor at the panel's edge.
                if (piece.name == "DecorCarpet" && path == "Canvas/Stations") continue;
                // Less than one square unit of overlap counts as clear. The carpet is excused from
                // the station panel only and still has to keep off every other path.
                Assert.True(Area(r.Intersect(ui)) < 1, $"{piece.name} {r} stands behind {path} {ui}");
            }
        }
    }

    [Fact]
    public void A_TV_hangs_in_the_place_of_the_gyms_sign_which_comes_back_when_the_TV_goes()
    {
        using var host = Open();
        var player = host.FindObjectOfType<PlayerController>()!;
        var tv = player.listDecorShopObj.Find(d => d.name == "DecorTv")!;
        // The link sits on the TV, so toggling the TV alone must switch the sign. No frame runs
        // between SetActive and the checks, so the swap has to happen at once.
        var sign = tv.GetComponent<Replaces>()!.shownInstead!;
        Assert.Equal(GymRoomModel.PosterName, sign.name);
        Assert.True(sign.activeSelf);
        tv.SetActive(true);
        Assert.False(sign.activeSelf, "the TV hangs over the sign");
        tv.SetActive(false);
        Assert.True(sign.activeSelf);
    }

    /// <summary>
    /// In square canvas units, which is why the callers compare it with 1 and not with a length.
    /// </summary>
    static float Area(RectF r) => r.width * r.height;

    /// <summary>
    /// Touching edges count as inside, and the 0.01 absorbs rounding from nested transforms.
    /// </summary>
    static bool Inside(RectF r, RectF box) =>
        r.x >= box.x - 0.01f && r.y >= box.y - 0.01f && r.xMax <= box.xMax + 0.01f && r.yMax <= box.yMax + 0.01f;

    [Fact]
    public void Everything_shown_lies_on_the_canvas_and_the_strip_is_cut_to_the_panel_area()
    {
        using var host = Open(unlocked: 5, money: 1e9f);
        var ui = Ui(host);
        ui.expCurrent = ui.expMax;   // the level-up highlight shows too
        // Opens the popup so that its graphics are examined too, since the search below returns
        // only active objects.
        ui.popupUnlock!.Open(3);
        host.Frame();
        var strip = host.Find(Strip).transform;
        var open = host.Find($"{Strip}/Arm").transform;
        var offScreen = new List<string>();
        foreach (var canvas in new[] { "Canvas", "PopupCanvas" })
            foreach (var g in host.Find(canvas).GetComponentsInChildren<Graphic>())
            {
                var t = g.transform;
                // Skips the strip itself and the panels other than Arm: they stand whole spacings
                // to the side, off the canvas by design. The mask checked below cuts them off.
                if (t.IsChildOf(strip) && !t.IsChildOf(open)) continue;
                if (!Inside(t.WorldRect, Screen)) offScreen.Add($"{t.Path} {t.WorldRect}");
            }
        Assert.Empty(offScreen);

        var area = host.Find("Canvas/Stations");
        var clip = area.GetComponent<RectMask>();
        Assert.NotNull(clip);
        // The clip must equal the panel area exactly: wider would let neighbouring panels show,
        // narrower would cut the open one.
        Assert.Equal(area.transform.WorldRect, clip!.ClipRect);
        Assert.True(strip.IsChildOf(area.transform));
    }

    [Fact]
    public void Texts_fit_their_boxes_with_large_amounts_and_long_messages()
    {
        using var host = Open(unlocked: 5, money: 9.99e17f);
        var ui = Ui(host);
        // Set on the live manager, so the frame further down has to run before the labels show it.
        ui.totalDiamond = 999_999;
        ui.ShowPopupInfoEx(GameUIManager.Station(5)!.textLevelUnlock!.text);
        ui.popupUnlock!.Open(5);
        host.Frame();
        var squeezed = new List<string>();
        // A label may shrink to three quarters of its font size before it is listed: at size 40, a
        // fitted 30 passes and 29 does not.
        foreach (var canvas in new[] { "Canvas", "PopupCanvas" })
            foreach (var label in host.Find(canvas).GetComponentsInChildren<Label>())
                if (label.FittedSize < label.fontSize * 0.75f)
                    squeezed.Add($"{label.transform.Path} '{label.text}' {label.FittedSize:0}/{label.fontSize:0}");
        Assert.Empty(squeezed);
    }

    // ---------------------------------------------------------------- taps

    /// <summary>Taps the centre of every shown button under <paramref name="root"/> with its listeners swapped for a
    /// probe; returns the paths whose tap did not arrive.</summary>
    static List<string> Unreachable(HeadlessHost host, Transform root)
    {
        var missed = new List<string>();
        int count = 0;
        foreach (var button in root.gameObject.GetComponentsInChildren<Button>())
        {
            // A disabled button is reported without a tap and is not counted, so a root with only
            // disabled buttons fails on the count below.
            if (!button.interactable) { missed.Add(button.transform.Path + " (not interactable)"); continue; }
            int hits = 0;
            // Dropping the real actions keeps a tap from closing the popup or changing the tab in
            // the middle of the loop. They are not put back, so afterwards these buttons do
            // nothing in this host beyond counting.
            button.RemoveAllListeners();
            button.AddListener(() => hits++);
            // The tap goes to a point on the canvas, not to the button, so anything lying over its
            // centre takes the tap and hits stays 0.
            host.Tap(button.transform.WorldRect.center);
            count++;
            if (hits != 1) missed.Add(button.transform.Path);
        }
        // Keeps an empty or hidden root from passing as fully reachable.
        Assert.True(count > 0, $"no buttons under {root.Path}");
        return missed;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_tap_at_its_centre_reaches_every_button_of_a_station_panel_once_slid_to(int panel)
    {
        using var host = Open(unlocked: 5, money: 1e9f);
        var strip = Ui(host).bottom!;
        // The strip is moved by hand because tapping the Cardio tab opens nothing, so its panel at
        // index 6 could not be slid to that way.
        strip.localPosition = new Vector3(-panel * GameUIManager.StationSpacing, strip.localPosition.Y, 0);
        host.Frame();
        Assert.Empty(Unreachable(host, host.Find($"{Strip}/{Panels[panel]}").transform));
    }

    [Fact]
    public void A_tap_at_its_centre_reaches_the_tabs_the_level_button_and_the_popup_buttons()
    {
        using var host = Open();
        var ui = Ui(host);
        Assert.Empty(Unreachable(host, host.Find("Canvas/TabBar").transform));
        // The level button takes presses once the exp bar is full.
        ui.expCurrent = ui.expMax;
        host.Frame();
        Assert.Empty(Unreachable(host, host.Find("Canvas/Header").transform));

        // Each popup is tapped once its card has popped in.
        ui.popupUnlock!.Open(1);
        host.Advance(0.3f);
        Assert.Empty(Unreachable(host, ui.popupUnlock.transform));
        // Hidden directly because Unreachable has removed the action of its OK button. Left open,
        // it would still lie over the screen when the next popup is tapped.
        ui.popupUnlock.gameObject.SetActive(false);

        ui.ShowPopupInfoEx("Unlock With Exercise Arm Level 10");
        host.Advance(0.3f);
        Assert.Empty(Unreachable(host, ui.popupInfoEx!.transform));
    }

    [Fact]
    public void An_open_popup_swallows_taps_meant_for_the_screen_behind_it()
    {
        // The money matters: the Exercise level is affordable, so a level still at 0 means the tap
        // was swallowed and not that the purchase was refused.
        using var host = Open(money: 1e9f);
        var ui = Ui(host);
        ui.ShowPopupInfoEx("Unlock With Exercise Arm Level 10");
        host.Frame();
        host.Click($"{Strip}/Arm/Unlocked/Exercise/Buy");
        host.Click($"{Tabs}/Body");
        Assert.Equal(0, ArmManager.Instance!.Level(TrainingStation.Exercise));
        Assert.Equal(0, DataManager.Instance!.numPartOpening);
    }

    /// <summary>
    /// Every station with every track, 18 pairs in all.
    /// </summary>
    public static TheoryData<int, int> StationTracks()
    {
        var data = new TheoryData<int, int>();
        for (int s = 0; s < 6; s++)
            for (int t = 0; t < 3; t++) data.Add(s, t);
        return data;
    }

    [Theory]
    [MemberData(nameof(StationTracks))]
    public void A_price_button_upgrades_its_own_station_and_track(int station, int track)
    {
        using var host = Open(unlocked: 5, money: 1e9f, openTab: station);
        // The price button is tapped by position, so the strip must have finished sliding to the
        // saved station first.
        host.Advance(0.6f);
        host.Click($"{Strip}/{Panels[station]}/Unlocked/{Tracks[track]}/Buy");
        // Reads all 18 levels, not just the expected one: a button wired to the wrong station or
        // track shows up as a missing 1 and as a stray 1 elsewhere.
        for (int s = 0; s < 6; s++)
            for (int t = 0; t < 3; t++)
                Assert.Equal(s == station && t == track ? 1 : 0, GameUIManager.Station(s)!.Level(t));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_tab_opens_its_own_station(int tab)
    {
        // Starts on another tab, so that a tap that did nothing cannot pass: tab 0 is reached from
        // 1 and the others from 0.
        using var host = Open(unlocked: 5, openTab: tab == 0 ? 1 : 0);
        host.Click($"{Tabs}/{Panels[tab]}");
        Assert.Equal(tab, DataManager.Instance!.numPartOpening);
        // The open station changes with the tap itself, as checked above, while the strip needs
        // time to slide. Tab 2 must end two spacings to the left.
        host.Advance(0.6f);
        Assert.Equal(-tab * GameUIManager.StationSpacing, Ui(host).bottom!.localPosition.X, 0.01f);
    }

    [Fact]
    public void The_cardio_tab_does_nothing_and_a_locked_tab_shows_its_notice_until_closed()
    {
        using var host = Open();
        var ui = Ui(host);
        host.Click($"{Tabs}/Cardio");
        Assert.Equal(0, DataManager.Instance!.numPartOpening);
        Assert.False(ui.popupInfoEx!.gameObject.activeSelf);

        // LegPlus is station 4, still locked on a fresh store. The notice must carry the same text
        // as that station's own locked panel.
        host.Click($"{Tabs}/LegPlus");
        Assert.True(ui.popupInfoEx.gameObject.activeSelf);
        Assert.Equal(GameUIManager.Station(4)!.textLevelUnlock!.text, ui.popupInfoEx.txtDes!.text);
        // Lets the card finish popping in before its close button is tapped by position; the wait
        // after the tap lets it close.
        host.Advance(0.3f);
        host.Click("PopupCanvas/InfoLock/Card/Close");
        host.Advance(0.2f);
        Assert.False(ui.popupInfoEx.gameObject.activeSelf);
        Assert.Equal(0, DataManager.Instance.numPartOpening);
    }

    [Fact]
    public void The_unlock_popups_OK_closes_it_and_opens_the_new_station()
    {
        using var host = Open(unlocked: 1);
        var ui = Ui(host);
        // Opened by hand for station 1, which the stored progress already counts as unlocked, so
        // OK can switch to it.
        ui.popupUnlock!.Open(1);
        host.Frame();
        Assert.True(ui.popupUnlock.LegImg!.activeInHierarchy);
        host.Advance(0.3f);
        host.Click("PopupCanvas/Unlock/Card/OK");
        host.Advance(0.2f);
        Assert.False(ui.popupUnlock.gameObject.activeSelf);
        Assert.Equal(1, DataManager.Instance!.numPartOpening);
    }

    // ---------------------------------------------------------------- the scene as a whole

    [Fact]
    public void Building_and_running_the_gym_logs_no_warning_or_error()
    {
        using var host = Open(unlocked: 5, money: 1e9f);
        // Taps all seven tabs, Cardio included, then returns to Arm so that its price button is
        // back in place for the purchase.
        for (int tab = 0; tab < Panels.Length; tab++) host.Click($"{Tabs}/{Panels[tab]}");
        host.Click($"{Tabs}/Arm");
        host.Click($"{Strip}/Arm/Unlocked/Weight/Buy");
        // Long enough for the first income tick at about 3 s, so that the flying text and its
        // effects run as well.
        host.Advance(4);
        // Covers the whole life of the host, so anything logged while the scene was built counts
        // too.
        var bad = host.Log.Entries().FindAll(e => e.Level != LogLevel.Info);
        Assert.True(bad.Count == 0, string.Join("\n", bad.ConvertAll(e => e.Text)));
    }

    [Fact]
    public void Reopening_the_gym_keeps_one_shared_service_object()
    {
        using var host = Open();
        var shared = ZOK_CommonScripts.Instance;
        Assert.NotNull(shared);
        host.Engine.Scenes.LoadScene(GymScene.Index);
        host.Frames(3);
        // Inactive objects are included so that a duplicate that was merely switched off is still
        // found.
        Assert.Single(host.Engine.FindObjectsOfType<ZOK_CommonScripts>(includeInactive: true));
        // One object is not enough: it must be the very one from before the reload, so that
        // references held to it stay valid.
        Assert.Same(shared, ZOK_CommonScripts.Instance);
        Assert.NotNull(host.FindObjectOfType<GameUIManager>());
    }
}
