namespace QLMSpace;

/// <summary>
/// A scene listed in the levels asset: by its name alone, or by a reference, which is checked and sets the name.
/// </summary>
public abstract class SceneRecord
{
    /// <summary>As in "Meadow". It is not checked until the scene is loaded.</summary>
    public string sceneName = "";

    private protected void Assign(ref SceneReference? stored, SceneReference? scene) =>
        (stored, sceneName) = (scene, scene?.Name ?? "");
}

/// <summary>The scene of a level. Give its name, or <c>levelScene</c>.</summary>
public class Level : SceneRecord
{
    /// <summary>Stores the path only, and sets no name.</summary>
    public SceneReference? levelSceneRef;

    public Level() { }

    public Level(SceneReference? scene) => levelScene = scene;

    /// <summary>A path, as in "Scenes/Meadow". It is checked, and sets the name.</summary>
    public SceneReference? levelScene { get => levelSceneRef; set => Assign(ref levelSceneRef, value); }
}

/// <summary>A scene that is no level, such as a shop. Give its name, or <c>otherGameScene</c>.</summary>
public class OtherGameScene : SceneRecord
{
    /// <summary>Stores the path only, and sets no name.</summary>
    public SceneReference? otherGameSceneRef;

    public OtherGameScene() { }

    public OtherGameScene(SceneReference? scene) => otherGameScene = scene;

    /// <summary>A path, as in "Scenes/Shop". It is checked, and sets the name.</summary>
    public SceneReference? otherGameScene { get => otherGameSceneRef; set => Assign(ref otherGameSceneRef, value); }
}

/// <summary>A scene from which tools make new ones. The game does not read it.</summary>
public class TemplateScene : SceneRecord
{
    /// <summary>Stores the path only, and sets no name.</summary>
    public SceneReference? templateSceneRef;

    public TemplateScene() { }

    public TemplateScene(SceneReference? scene) => templateScene = scene;

    /// <summary>A path, as in "Scenes/Blank". It is checked, and sets the name.</summary>
    public SceneReference? templateScene { get => templateSceneRef; set => Assign(ref templateSceneRef, value); }
}

/// <summary>The scene of the main menu. Give its name, or <c>mainScene</c>.</summary>
public class MainScene : SceneRecord
{
    /// <summary>Stores the path only, and sets no name.</summary>
    public SceneReference? mainSceneRef;

    public MainScene() { }

    public MainScene(SceneReference? scene) => mainScene = scene;

    /// <summary>A path, as in "Scenes/Menu". It is checked, and sets the name.</summary>
    public SceneReference? mainScene { get => mainSceneRef; set => Assign(ref mainSceneRef, value); }
}
