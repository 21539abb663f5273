/*
 * Tries three of the developers' test aids: the controller that hands out elemental perks, the
 * combo circle's speed, and the dresser that puts cloth on a puppet. Each test drives its aid
 * through the flag, call or key a developer would use, then reads the state left behind.
 */
namespace Quellmark.Game.Tests;

/// <summary>The developers' small test aids, each on the case its scene is there to try.</summary>
public sealed class TestScriptTests
{
    [Fact]
    public void Each_raising_of_a_perk_flag_gives_its_elemental_perk_once_however_many_frames_pass()
    {
        using var duel = Duel.Start();
        var perks = duel.World.SceneRoot.Add(new CursedDungeonPerkController { Prova = true });
        // A perk is counted for an element when it exactly doubles that element's damage, so the
        // counts tell Void and Earth perks apart.
        int Given(ElementalType element) =>
            duel.Player.Stats._perks_cursed_dungeon.Count(perk => perk.GetDamageMultiplier(element) == 2);

        // Half a second spans many frames, so a perk given per frame would push the count past
        // one.
        duel.Wait(0.5f);
        Assert.Equal((1, 0), (Given(ElementalType.Void), Given(ElementalType.Earth)));
        perks.Prova2 = true;
        duel.Wait(0.5f);
        Assert.Equal((1, 1), (Given(ElementalType.Void), Given(ElementalType.Earth)));
        // Raising the same flag again gives a second Void perk within one tick: the limit is one
        // for each raising, not one for the whole duel.
        perks.Prova = true;
        duel.Tick();
        Assert.Equal((2, 1), (Given(ElementalType.Void), Given(ElementalType.Earth)));
    }

    /// <summary>
    /// The amount is added to a starting speed of 6: -4 gives 2 and 3 gives 9, while -5.5 would
    /// give 0.5 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(-1000, 1)]
    [InlineData(-5.5f, 1)]
    [InlineData(-4, 2)]
    [InlineData(3, 9)]
    public void The_combo_circles_speed_never_falls_below_one(float added, float speed)
    {
        using var world = new World();
        var sphere = new SphereGameController(new Widget());
        sphere.setSpeed(added);
        Assert.Equal(speed, sphere.speed);
    }

    [Fact]
    public void Dressing_puts_on_a_fresh_copy_each_time_and_cloth_one_again_after_taking_it_off()
    {
        using var world = new World();
        var figure = world.SceneRoot.AddChild(new GameObject("Figure"));
        var puppet = figure.Add(new Puppet("samurai"));
        var dresser = figure.Add(new Equipement(puppet, DressingScene.FirstCloth, DressingScene.SecondCloth));
        // Any joint the chest piece covers will do, as it only serves to look up what the puppet
        // wears there.
        var joint = EquipController.Wardrobe.Pieces[Equipement.ChestPiece].Slots.Values.SelectMany(joints => joints).First();

        dresser.Press(Key.A);
        var cloth1 = puppet.AttachmentOn(joint)!;
        dresser.Press(Key.A);
        var again = puppet.AttachmentOn(joint)!;
        // The second press of the same key dresses again: Worn reaches 2 and the group is the
        // same, but the attachment is a new object.
        Assert.Equal((DressingScene.FirstCloth, 2, cloth1.Group), (dresser.chestWorn, dresser.Worn, again.Group));
        Assert.NotSame(cloth1, again);

        dresser.Press(Key.R);
        Assert.Null(dresser.chestWorn);
        Assert.Null(puppet.AttachmentOn(joint));
        dresser.Press(Key.A);
        Assert.Equal((DressingScene.FirstCloth, cloth1.Group), (dresser.chestWorn, puppet.AttachmentOn(joint)!.Group));
        // The second cloth goes on over the first without R in between, and replaces it on the
        // joint.
        dresser.Press(Key.S);
        Assert.Equal(DressingScene.SecondCloth, dresser.chestWorn);
        Assert.NotEqual(cloth1.Group, puppet.AttachmentOn(joint)!.Group);
    }
}
