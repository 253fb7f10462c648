namespace QLMSpace;

/// <summary>
/// A scene listed in the levels asset: by its name alone, or by a reference, which is checked and sets the name.
/// </summary>
public abstract class SceneRecord
{
    public string sceneName = "";

    private protected void Assign(ref SceneReference? stored, SceneReference? scene) =>
        (stored, sceneName) = (scene, scene?.Name ?? "");
}

public class Level : SceneRecord
{
    public SceneReference? levelSceneRef;

    public Level() { }

    public Level(SceneReference? scene) => levelScene = scene;

    public SceneReference? levelScene { get => levelSceneRef; set => Assign(ref levelSceneRef, value); }
}

public class OtherGameScene : SceneRecord
{
    public SceneReference? otherGameSceneRef;

    public OtherGameScene() { }

    public OtherGameScene(SceneReference? scene) => otherGameScene = scene;

    public SceneReference? otherGameScene { get => otherGameSceneRef; set => Assign(ref otherGameSceneRef, value); }
}

public class TemplateScene : SceneRecord
{
    public SceneReference? templateSceneRef;

    public TemplateScene() { }

    public TemplateScene(SceneReference? scene) => templateScene = scene;

    public SceneReference? templateScene { get => templateSceneRef; set => Assign(ref templateSceneRef, value); }
}

public class MainScene : SceneRecord
{
    public SceneReference? mainSceneRef;

    public MainScene() { }

    public MainScene(SceneReference? scene) => mainScene = scene;

    public SceneReference? mainScene { get => mainSceneRef; set => Assign(ref mainSceneRef, value); }
}
