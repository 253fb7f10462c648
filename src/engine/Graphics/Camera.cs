namespace Quillmar.Engine;

/// <summary>Shows the scene in the window, looking along its object's z axis.</summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    /// <summary>Flat, as for a 2D game; otherwise with perspective.</summary>
    public bool orthographic = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float orthographicSize = 5;

    /// <summary>The height of a perspective view, in degrees.</summary>
    public float fieldOfView = 60;

    /// <summary>Where a perspective view starts. An orthographic view starts at the camera itself.</summary>
    public float nearClip = 0.3f;

    public float farClip = 1000;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>The camera that is shown: the oldest enabled one tagged "MainCamera", or else the oldest enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Run.Service<Scenery>().Cameras)
                if (main is null || camera.Precedence.CompareTo(main.Precedence) < 0) main = camera;
            return main;
        }
    }

    (bool, long) Precedence => (Tag != MainTag, Serial);

    View View => new(this, Transform.LocalToWorld);

    /// <summary>The point under a pixel, at some distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float distance = 0) => View.ScreenToWorld(pixel, distance);

    /// <summary>The pixel that shows a point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => View.WorldToScreen(point);

    /// <summary>The ray through a pixel, from where the view starts.</summary>
    public Ray ScreenToRay(Vector2 pixel) => View.ScreenToRay(pixel);

    internal override void EnterWorld() => Run.Service<Scenery>().Cameras.Add(this);

    internal override void LeaveWorld() => Run.Service<Scenery>().Cameras.Remove(this);
}
