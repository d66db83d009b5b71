using System.Numerics;
using IdleLift.Economy;
using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Tests.Arena;

/// <summary>The fight scene as built: the clips' effect hooks, the board's speed buttons, the result stage, the body a
/// saved character fights in and the gear it wears.</summary>
public class FightSceneWiringTests
{
    /// <summary>The live copies of a spark template, with where each stands.</summary>
    static List<Vector3> Copies(GameObject template)
    {
        var at = new List<Vector3>();
        var parent = template.transform.parent!;
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.gameObject.activeSelf && child.gameObject.name == template.name + "(Clone)") at.Add(child.position);
        }
        return at;
    }

    [Theory]
    [InlineData("Punch1", 0, 0)]   // a plain blow: only the hit's own spark
    [InlineData("Kick2", 0, 0)]
    [InlineData("Special1", 1, 0)] // the specials smack the body with an extra burst
    [InlineData("Special3", 1, 0)]
    [InlineData("Special4", 1, 0)]
    [InlineData("Headbutt", 0, 1)] // the head-on blows flash at the victim's head
    [InlineData("Special2", 0, 1)]
    public void Strike_clips_call_their_effect_hook_at_the_impact(string trigger, int attackFx, int catchFx)
    {
        using var fight = new FightHost();
        fight.Stats(playerPower: 10, opponentHealth: 1000);
        fight.Player.damage = 10;
        var sparks = fight.Flow.listPrefabFXPlayer;
        fight.Player.anim!.SetTrigger(trigger);
        float before = fight.Opponent.healthPoint;
        Assert.True(fight.Host.RunUntil(() => fight.Opponent.healthPoint != before, 2), trigger + " never landed");

        // The hit itself leaves one spark of either kind at the body; the hooks add theirs.
        var body = fight.Opponent.posFX_Hit!.position;
        var head = fight.Opponent.headPos!.position;
        int atBody = 0, atHead = 0;
        foreach (var template in sparks)
            foreach (var p in Copies(template))
            {
                if (Vector3.Distance(p, head) < Vector3.Distance(p, body)) atHead++;
                else atBody++;
            }
        Assert.Equal(1 + attackFx, atBody);
        Assert.Equal(catchFx, atHead);
    }

    [Theory]
    [InlineData("Increase", 1, 1.0f, "1")]
    [InlineData("Increase", 3, 1.2f, "1.2")]
    [InlineData("Decrease", 2, 0.7f, "0.7")]
    [InlineData("Decrease", 9, SlapKingController.MinMoveDuration, "0.3")] // never a swing too fast to see
    public void The_speed_buttons_change_the_boards_swing_and_show_it_to_two_decimals(string button, int presses, float duration, string shown)
    {
        using var fight = new FightHost();
        fight.Host.Advance(4.2f); // past the bell: the player's turn, when a stray tap would strike
        Assert.True(fight.Player.canAttack);
        for (int i = 0; i < presses; i++) fight.Host.Click("CanvasUI/BoardSpeed/" + button);
        Assert.Equal(duration, fight.Board.moveDuration, 4);
        Assert.Equal(shown, fight.Flow.textRotateSpeed!.text);
        // The buttons' taps are theirs: the player still has the strike.
        Assert.True(fight.Player.canAttack);
    }

    [Theory]
    [InlineData(1)] // Female
    [InlineData(3)]
    [InlineData(6)] // MaleFat
    [InlineData(-4)] // a damaged save
    public void A_character_without_a_body_of_its_own_fights_in_the_one_there_is(int saved)
    {
        using var fight = new FightHost();
        GameSave.CharCurent = saved;
        fight.Host.Engine.Scenes.LoadScene(FightScene.Index);
        fight.Host.Frames(2);

        Assert.True(fight.Player.gameObject.activeInHierarchy, "the player's fighter is hidden");
        Assert.True(fight.Player.maxHealth > 0 && fight.Player.powerPoint > 0, "the player's fighter has no numbers");
        Assert.Same(fight.Player, fight.Opponent.opponent);
        Assert.True(fight.Host.Log.Contains("no fighter body for character " + saved), "no line in the log");
        Assert.Equal(saved, GameSave.CharCurent); // the gym's character is not changed

        // The fight goes on: the player strikes and the opponent strikes back.
        Assert.True(fight.Host.RunUntil(() => fight.Player.canAttack, 6), "the player never got the turn");
        float opponent = fight.Opponent.healthPoint, player = fight.Player.healthPoint;
        fight.Player.Strike();
        Assert.True(fight.Host.RunUntil(() => fight.Opponent.healthPoint != opponent, 3), "the player's strike never landed");
        Assert.True(fight.Host.RunUntil(() => fight.Player.healthPoint < player, 6), "the opponent never struck back");
    }

    [Theory]
    [InlineData(-1, -1, -1)] // nothing equipped (a fresh install)
    [InlineData(1, -1, -1)]  // a headband alone
    [InlineData(2, 5, 9)]    // headband, armbands and headphones together
    [InlineData(-1, 7, 11)]  // the daily reward's headphones with armbands
    public void The_fighter_wears_the_headband_armbands_and_headphones_the_player_equipped(int headband, int armband, int headphone)
    {
        using var fight = new FightHost();
        PlayerPrefsController.headbandSelect = headband;
        PlayerPrefsController.armbandsSelect = armband;
        PlayerPrefsController.headphoneSelect = headphone;
        // A flag left from gear taken off since is cleared with the rest.
        GameSave.SetEquipItemAcc(Gender.MaleScrawny, 3, true);
        fight.Host.Engine.Scenes.LoadScene(FightScene.Index);
        fight.Host.Frames(2);

        var p = fight.Player;
        Assert.True(p.listAccessories.Count >= 12, "the fighter has no shop accessories");
        for (int id = 0; id < p.listAccessories.Count; id++)
        {
            bool worn = id == headband || id == armband || id == headphone;
            Assert.Equal(worn, GameSave.GetEquipItemAcc(Gender.MaleScrawny, id));
            Assert.True(worn == p.listAccessories[id].activeInHierarchy, $"accessory {id}: shown {!worn}");
            // An armband's right-arm band comes with it; the others' second place is empty.
            if (p.listAccessories[id].GetComponent<IdleLift.Shop.ItemController>()!.itemSlot == IdleLift.Shop.ItemSlot.armbands)
                Assert.Equal(worn, p.listAccessoryPairs[id].activeInHierarchy);
            else Assert.Empty(p.listAccessoryPairs[id].GetComponentsInChildren<MeshShape>(true));
        }
        // The result stage's character wears the same.
        var result = fight.Flow.arPlayerResult[0]!.GetComponentInParent<ClientIntroController>()!;
        for (int id = 0; id < result.listAccessories.Count; id++)
            Assert.Equal(id == headband || id == armband || id == headphone, result.listAccessories[id].activeInHierarchy);
        Assert.Equal(p.listAccessories.Count, result.listAccessories.Count);
    }

    [Theory]
    [InlineData(true, "win")]
    [InlineData(false, "lose")]
    public void The_result_popup_turns_to_the_result_camera_where_the_character_plays_the_win_or_the_defeat(bool win, string clip)
    {
        using var fight = new FightHost();
        var main = fight.Flow.mainCamera!;
        Assert.Same(main, fight.Host.Engine.MainCamera);
        Assert.False(fight.Flow.cameraResult!.gameObject.activeSelf);
        var model = Assert.Single(fight.Flow.arPlayerResult)!;
        Assert.True(model.gameObject.activeInHierarchy);
        // The result stage is out of the fight camera's sight: behind it.
        main.WorldToCanvasPoint(model.transform.position, out float depth);
        Assert.True(depth < 0, "the fight camera sees the result stage");

        if (win) fight.Flow.ShowPopupWin(); else fight.Flow.ShowPopupLose();
        fight.Host.Frame();

        Assert.Same(fight.Flow.cameraResult, fight.Host.Engine.MainCamera);
        Assert.Equal(clip, model.CurrentState);
        // The character stands whole above the popup's card, inside the screen.
        var card = (win ? fight.Flow.popupFightWin : fight.Flow.popupFightLose)!.transform.Find("Card")!.WorldRect;
        var feet = fight.Flow.cameraResult.WorldToCanvasPoint(model.transform.position);
        var head = fight.Flow.cameraResult.WorldToCanvasPoint(model.transform.position + new Vector3(0, 1.9f, 0));
        Assert.InRange(feet.Y, card.yMax, GameCanvas.Size.Y);
        Assert.InRange(head.Y, feet.Y, GameCanvas.Size.Y - 150);
    }
}
