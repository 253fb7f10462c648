/*
 * Builds the placeholder ads' canvases and shapes wholly from UI components. Overlay makes the
 * root canvas, and the extension methods build beneath it. Child and Disc return the new object,
 * whereas Filled and Labelled add a component and return the same target, so a chain keeps shaping
 * one object until the next Child or Disc steps down a level.
 */
namespace QLMSpace;

/// <summary>The colours and pieces from which the placeholder advertisements are made. They need no content files.</summary>
static class PlaceholderArt
{
    /// <summary>Above any canvas that a game is likely to have.</summary>
    public const int BannerOrder = 30_000, VideoOrder = BannerOrder + 1;

    public static readonly Color Night = new(0.10f, 0.11f, 0.20f), Slate = new(0.24f, 0.26f, 0.40f), Mist = new(0.72f, 0.75f, 0.87f);
    public static readonly Color Gold = new(1, 0.80f, 0.30f), Coral = new(0.98f, 0.52f, 0.42f), Plum = new(0.36f, 0.24f, 0.58f);

    public static GameObject Overlay(string name, int sortOrder)
    {
        var root = new GameObject(name);
        // The root belongs to no scene, so its owner must hide or destroy it.
        root.KeepAcrossLoads();
        root.AddComponent(new Canvas { sortOrder = sortOrder });
        return root;
    }

    extension(GameObject target)
    {
        public GameObject Child(string name, Anchor anchor, Vector2 position = default, Vector2 size = default)
        {
            var child = new GameObject(name, target.Transform);
            child.AddComponent(new UiRect { anchor = anchor, size = size, anchoredPosition = position });
            return child;
        }

        public GameObject Filled(Color color, float cornerRadius = 0)
        {
            target.AddComponent(new Image { color = color, cornerRadius = cornerRadius });
            return target;
        }

        public GameObject Labelled(string text, float size, Color color, TextAlignment alignment = TextAlignment.Center)
        {
            target.AddComponent(new Text { text = text, fontSize = size, color = color, alignment = alignment });
            return target;
        }

        // A square with a corner radius of half its side makes a circle: diameter 40 gives radius
        // 20. A chained Disc becomes a child of this one, concentric when its position is default.
        public GameObject Disc(string name, Vector2 position, float diameter, Color color) =>
            target.Child(name, Anchor.Center, position, new(diameter)).Filled(color, diameter / 2);

        public void AddBadge(Anchor anchor, Vector2 position, string badge) =>
            target.Child("Badge", anchor, position, new(48, 28)).Filled(Gold, 8).Labelled(badge, 20, Night);
    }
}
