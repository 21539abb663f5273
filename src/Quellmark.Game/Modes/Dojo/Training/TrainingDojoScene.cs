namespace Quellmark.Game.Modes;

/// <summary>The training dojo's scene: the fight's own scene on the dojo's mat, without a room map, with the lesson over it.</summary>
public static class TrainingDojoScene
{
    public static void Build(GameObject root)
    {
        DungeonScene.Build(root);
        var lesson = root.AddChild(new GameObject("TrainingLesson"));
        lesson.Add(new TutorialController());
        lesson.Add(new DojoController(lesson.AddObject(new TrainingDojoHud())));
    }
}
