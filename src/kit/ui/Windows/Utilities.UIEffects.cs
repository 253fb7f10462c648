using System.Globalization;

namespace QLMSpace;

public static partial class Utilities
{
    /// <summary>
    /// Fades and scales windows in and out, in game time, with their buttons locked meanwhile. It switches nothing on or off:
    /// show the window before it appears, and hide it in the action that ends its disappearance.
    /// </summary>
    public static partial class UIEffects
    {
        const float StepTime = 0.01f;

        /// <summary>Holds a window once for each effect that runs on it.</summary>
        static List<GameObject> objectsBeingAnimated = [];

        /// <summary>The newest scale effect of each window that is not at its own scale.</summary>
        static Dictionary<GameObject, Scaling> scalings = [];

        public static bool ObjectIsBeingAnimated(GameObject go) => objectsBeingAnimated.Contains(go);

        /// <param name="whereIsItBeingCalled">Runs the effects, which are cut off if its object is deactivated.</param>
        /// <param name="ignoreColorEffect">Makes no difference to an appearance.</param>
        public static void StartAppearEffect(
            Behaviour whereIsItBeingCalled, EffectFields fields, GameObject uiObject, bool ignoreColorEffect)
        {
            var mode = fields.windowAppearanceEffect;
            if (mode is AppearMethod.AppearFromTransparent or AppearMethod.AppearFromTransparentAndScale)
                whereIsItBeingCalled.StartRoutine(AppearFromTransparent(
                    uiObject, FadeSpeed(whereIsItBeingCalled, nameof(fields.colorAppearanceSpeed), fields.colorAppearanceSpeed)));
            if (mode is AppearMethod.ScaleToAppear or AppearMethod.AppearFromTransparentAndScale)
                whereIsItBeingCalled.StartRoutine(ScaleToAppear(
                    uiObject, Speed(whereIsItBeingCalled, nameof(fields.speedToScaleWhenAppear), fields.speedToScaleWhenAppear),
                    fields.scaleMultiplierToStartWhenAppear, fields.scaleToAppearMethod));
        }

        /// <param name="actionOnFinish">Runs once: after the fade, else after the scale, else at once.</param>
        /// <param name="ignoreColorEffect">Leaves out the fade.</param>
        public static void StartDisappearEffect(
            Behaviour whereIsItBeingCalled, EffectFields fields, GameObject uiObject, Action? actionOnFinish, bool ignoreColorEffect)
        {
            var mode = fields.windowDisappearEffect;
            bool fades = !ignoreColorEffect && (mode is DisappearMethod.FadeToDisappear or DisappearMethod.ScaleAndFadeToDisappear);
            bool scales = mode is DisappearMethod.ScaleToDisappear or DisappearMethod.ScaleAndFadeToDisappear;
            if (fades)
                whereIsItBeingCalled.StartRoutine(FadeToDisappear(
                    actionOnFinish, uiObject, FadeSpeed(whereIsItBeingCalled, nameof(fields.colorDisappearSpeed), fields.colorDisappearSpeed)));
            if (scales)
                whereIsItBeingCalled.StartRoutine(ScaleToDisappear(
                    fades ? null : actionOnFinish, uiObject,
                    Speed(whereIsItBeingCalled, nameof(fields.speedToScaleWhenDisappear), fields.speedToScaleWhenDisappear),
                    fields.targetScaleMultiplierToDisappear, fields.scaleToDisappearMethod));
            if (!fades && !scales) actionOnFinish?.Invoke();
        }

        /// <summary>The slowest speed whose steps are not lost in rounding: ten million steps.</summary>
        const float SlowestThatEnds = 1e-5f;

        /// <summary>What a speed that would never end is given instead: a hundred steps or so.</summary>
        const float UsedForNever = 1;

        /// <summary>From this speed up, a fade is over in one step.</summary>
        const float MostSpeed = 100;

        /// <summary>
        /// A speed of 0 or less, or one that is not a number, would never finish, and would keep the window's buttons locked
        /// for good; so would one whose steps are lost in rounding. Any other is the designer's, however slow. A faster scale
        /// than any other lands on its goal at its first step, and is left as it is.
        /// </summary>
        static float Speed(Behaviour owner, string field, float speed)
        {
            if (float.IsFinite(speed) && speed >= SlowestThatEnds) return speed;
            float used = float.IsPositiveInfinity(speed) ? MostSpeed : UsedForNever;
            string value = speed.ToString("G6", CultureInfo.InvariantCulture);
            FieldCheck.Impossible(owner, $"effectFields.{field}",
                $"\"effectFields.{field}\" is {value}, but at that speed the effect would never end and the window's buttons would "
                + $"stay locked: a speed must be finite and at least 0.00001; {used:G6} is used instead.");
            return used;
        }

        /// <summary>
        /// A faster fade is over in one step all the same; held without a word, its alphas stay within a step of where they
        /// were.
        /// </summary>
        static float FadeSpeed(Behaviour owner, string field, float speed) => Math.Min(Speed(owner, field, speed), MostSpeed);

        /// <summary>Each alpha may end up to one step above where it was.</summary>
        public static IEnumerator<Wait> AppearFromTransparent(GameObject uiObject, float speed)
        {
            var buttons = Begin(uiObject);
            var looks = LooksOf(uiObject);
            float step = speed * StepTime;
            foreach (var (element, _) in looks) element.Alpha = 0;
            for (float progress = 0; progress < 1; progress += step)
            {
                foreach (var (element, alpha) in looks)
                    if (element.Alpha < alpha) element.Alpha += step;
                yield return Wait.Seconds(StepTime);
            }
            End(uiObject, buttons);
        }

        /// <summary>Ends by putting the alphas back, so that the window looks right when it is next shown.</summary>
        public static IEnumerator<Wait> FadeToDisappear(Action? actionOnFinish, GameObject uiObject, float speed)
        {
            var buttons = Begin(uiObject);
            var looks = LooksOf(uiObject);
            float step = speed * StepTime;
            for (float progress = 0; progress < 1; progress += step)
            {
                foreach (var (element, _) in looks) element.Alpha -= step;
                yield return Wait.Seconds(StepTime);
            }
            foreach (var (element, alpha) in looks) element.Alpha = alpha;
            End(uiObject, buttons);
            actionOnFinish?.Invoke();
        }

        public static IEnumerator<Wait> ScaleToAppear(
            GameObject uiObject, float speed, Vector2 scaleMultiplierToStartWhenAppear, Method method) =>
            Scale(uiObject, scaleMultiplierToStartWhenAppear, Vector2.One, speed, method, actionOnFinish: null);

        /// <summary>Ends by putting the scale back.</summary>
        public static IEnumerator<Wait> ScaleToDisappear(
            Action? actionOnFinish, GameObject uiObject, float speed, Vector2 targetScaleMultiplierToDisappear, Method method) =>
            Scale(uiObject, Vector2.One, targetScaleMultiplierToDisappear, speed, method, actionOnFinish);

        static IEnumerator<Wait> Scale(GameObject window, Vector2 from, Vector2 to, float speed, Method method, Action? actionOnFinish)
        {
            var scaling = TakeOverScaling(window);
            var transform = window.Transform;
            Vector3 own = scaling.OwnScale, goal = own * new Vector3(to, 1);
            float step = speed * StepTime;
            transform.LocalScale = own * new Vector3(from, 1);
            while (!scaling.IsReplaced && window.Exists() && Vector2.Distance(goal.XY, transform.LocalScale.XY) > step)
            {
                var scale = transform.LocalScale;
                var next = method == Method.Lerp ? Maths.Lerp(scale, goal, step) : Maths.MoveTowards(scale, goal, step);
                // Close to its goal, a slow step can be lost in rounding: the scale would never come nearer, and the window's
                // buttons would stay locked. It has come as near as it can, so the effect ends there.
                if (next == scale) break;
                transform.LocalScale = next;
                yield return Wait.Seconds(StepTime);
            }
            if (!scaling.IsReplaced)
            {
                scalings.Remove(window);
                if (window.Exists()) transform.LocalScale = own;
            }
            End(window, scaling.IsReplaced ? [] : scaling.Buttons);
            actionOnFinish?.Invoke();
        }

        /// <summary>Side by side, two effects would pull against each other, and the later would keep a half-way scale.</summary>
        static Scaling TakeOverScaling(GameObject window)
        {
            var buttons = Begin(window);
            if (scalings.TryGetValue(window, out var earlier))
            {
                earlier.IsReplaced = true;
                buttons.AddRange(earlier.Buttons);
            }
            return scalings[window] = new(earlier?.OwnScale ?? window.Transform.LocalScale, buttons);
        }

        static (UiElement Element, float Alpha)[] LooksOf(GameObject window) =>
        [
            .. window.GetComponentsInChildren<UiElement>()
                .Where(element => element is not RawImage)
                .Select(element => (element, element.Alpha)),
        ];

        static List<Button> Begin(GameObject window)
        {
            objectsBeingAnimated.Add(window);
            var buttons = window.GetComponentsInChildren<Button>();
            foreach (var button in buttons) button.interactable = false;
            return buttons;
        }

        static void End(GameObject window, List<Button> buttons)
        {
            foreach (var button in buttons) button.interactable = true;
            if (window.Exists()) objectsBeingAnimated.Remove(window);
            else objectsBeingAnimated.Clear();
        }

        sealed record Scaling(Vector3 OwnScale, List<Button> Buttons)
        {
            public bool IsReplaced { get; set; }
        }
    }
}
