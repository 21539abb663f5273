/*
 * Adds display members to OniModel, so that the event's card, panel, lobby button and reward view
 * all draw a demon alike. Looks come from DemonLooks and texts and colours from DataManager,
 * looked up by the model's ids. ShowUltimate is the one member that changes shared state and
 * leaves the scene.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The pieces with which the pick-a-demon event presents a demon.</summary>
internal static class OfferedDemon
{
    extension(OniModel oni)
    {
        public string Image => DemonLooks.Catalog.GetImageDemon(oni.id);

        public int StarCount => DemonLooks.StarsOf(oni.id_oni_rarity);

        /// <summary>The demon in a ring of its element's light.</summary>
        public Widget Medallion(float size)
        {
            var (light, dark) = DataManager.instance.GetColorGradientUltiName(oni.id_oni_elemental_type);
            var disc = new Widget(new Picture("kit/rays").Size(size).Colored(Theme.Paper.WithAlpha(0.5f)), new Picture(oni.Image).Size(size))
            {
                // The picture and its rays are squares of the given size; a clip radius of half
                // that size cuts both to a circle.
                Clips = true,
                ClipRadius = size / 2,
            };
            // The gold ring is 20 larger than the disc, which leaves a rim of 10 on each side: a
            // medallion of 370 takes up 390.
            return new Widget(
                    Kit.Glow(light, size * 1.35f),
                    new Widget().Size(size + 20).Skinned(new FlatSkin(Theme.Gold, size, Theme.Ink, 7)),
                    disc.Size(size).Skinned(new GradientSkin(light, dark, Radius: size)),
                    new Picture(DemonLooks.ElementIcon(oni.id_oni_elemental_type)).Size(size / 4).Float(Anchor.TopLeft))
                .Size(size + 20);
        }

        /// <summary>Its name, stars, ultimate and passive.</summary>
        public Column Facts()
        {
            var ultimate = new Label(Styles.Button);
            ultimate.ShowUltimateOf(oni);
            // The model's own passive name is used if it has one; a null or empty name falls back
            // to the lookup by id.
            var passive = oni.name_secondary_passive is { Length: > 0 } named
                ? named
                : DataManager.instance.GetNamePassive(oni.id_secondary_passive);
            return new Column(6,
                new Label(Styles.Title).Saying(oni.name),
                new StarRow(DemonLooks.MostStars, 44).ShowRarity(oni.id_oni_rarity),
                ultimate,
                new Label(Styles.Caption).Saying(passive));
        }

        /// <summary>Plays its ultimate in the dojo, and comes back to the event.</summary>
        public void ShowUltimate()
        {
            // LoadDungeonScene takes no arguments, so the demon, the way back and the dungeon type
            // are all put in DataManager before it is called.
            var data = DataManager.instance;
            (data.ComingFromPickDemon, data.OniToShow, data.ShowOniUltiID) = (true, oni, oni.id);
            data._DungeonType = DungeonType.ShowUltimate;
            PermanentCanvasController.instance.LoadDungeonScene();
        }
    }
}
