namespace Quillmar.Testing;

/// <summary>Operates the UI with the real pointer, so that whatever covers an object gets the press instead.</summary>
public static class StagePointer
{
    extension(Stage stage)
    {
        /// <summary>A point of a UI object in screen pixels, given in fractions from its bottom left.</summary>
        public Vector2 ScreenPoint(string path, float x = 0.5f, float y = 0.5f) =>
            EventSystem.ScreenPointOf(stage[path], new(x, y)) ?? throw new InvalidOperationException($"{path} is not on a canvas.");

        /// <summary>Moves the pointer and plays one frame.</summary>
        public Stage PointAt(Vector2 screenPoint)
        {
            stage.Input.MoveMouse(screenPoint);
            return stage.Step();
        }

        /// <summary>Presses in one frame and stays down.</summary>
        public Stage PressAt(Vector2 screenPoint)
        {
            stage.Input.MoveMouse(screenPoint);
            stage.Input.Press(ButtonNames.PrimaryMouse);
            return stage.Step();
        }

        public Stage ReleasePointer()
        {
            stage.Input.Release(ButtonNames.PrimaryMouse);
            return stage.Step();
        }

        /// <summary>Presses in one frame and releases in the next.</summary>
        public Stage ClickAt(Vector2 screenPoint) => stage.PressAt(screenPoint).ReleasePointer();

        /// <inheritdoc cref="ClickAt"/>
        public Stage Click(string path) => stage.ClickAt(stage.ScreenPoint(path));

        /// <inheritdoc cref="ClickAt"/>
        public Stage Click(GameObject target) =>
            stage.ClickAt(EventSystem.ScreenCenterOf(target)
                ?? throw new InvalidOperationException($"{target.Name} is not on a canvas."));

        /// <summary>Presses the middle of an object, moves by some pixels and releases, in three frames.</summary>
        public Stage Drag(string path, Vector2 by)
        {
            var start = stage.ScreenPoint(path);
            return stage.PressAt(start).PointAt(start + by).ReleasePointer();
        }

        /// <summary>Opens a dropdown and clicks one of its options.</summary>
        public Stage Choose(string path, int option) =>
            stage.Click(path).ClickAt(stage.Get<Dropdown>(path).ScreenCenterOfOption(option)!.Value);
    }
}
