namespace Quellmark.Game;

/// <summary>
/// The features not in this version, one a line in the order of the alphabet. Each is named by the <see cref="Unbuilt"/>
/// markers where it would act; when the last marker of one goes, so does its entry.
/// </summary>
public enum UnbuiltFeature
{
    /// <summary>
    /// The shopkeeper's talk inside a dungeon. It cannot be built here: no dungeon of the game puts up a shopkeeper, and
    /// nothing says what the shop sells or says, so the keeper's figure stays without a talk to open.
    /// </summary>
    InDungeonShopTalk,

    /// <summary>
    /// The test objects that move an armour mesh onto another skeleton and push a mesh's vertices along their normals. They
    /// cannot be built here: the figures are cut-out puppets of jointed drawings, with no skinned mesh, vertices, bone
    /// weights or normals to edit.
    /// </summary>
    SkinnedMeshEditing,
}
