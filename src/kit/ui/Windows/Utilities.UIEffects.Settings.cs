namespace QLMSpace;

public static partial class Utilities
{
    public static partial class UIEffects
    {
        public enum AppearMethod { AppearFromTransparent, ScaleToAppear, AppearFromTransparentAndScale, None }

        public enum DisappearMethod { FadeToDisappear, ScaleToDisappear, ScaleAndFadeToDisappear, None }

        /// <summary>How a scale moves: at a constant speed, or by a share of the remaining way.</summary>
        public enum Method { MoveTowards, Lerp }

        /// <summary>
        /// How a window appears and disappears, by one step in a frame at most. A speed of 1 takes a hundred steps or so, 0.5
        /// twice as many, and 100 or more a single one; 0.01 takes ten thousand. A speed must be above 0.
        /// </summary>
        public class EffectFields
        {
            public AppearMethod windowAppearanceEffect = AppearMethod.AppearFromTransparentAndScale;
            public DisappearMethod windowDisappearEffect = DisappearMethod.ScaleAndFadeToDisappear;
            public Method scaleToAppearMethod;
            public Method scaleToDisappearMethod;

            /// <summary>Hundredths of alpha for each step.</summary>
            public float colorAppearanceSpeed = 6, colorDisappearSpeed = 6;

            /// <summary>For each step: hundredths of scale or, with <c>Lerp</c>, of the remaining way.</summary>
            public float speedToScaleWhenAppear = 6, speedToScaleWhenDisappear = 6;

            /// <summary>It grows from its own scale times this.</summary>
            public Vector2 scaleMultiplierToStartWhenAppear;

            /// <summary>It shrinks to its own scale times this.</summary>
            public Vector2 targetScaleMultiplierToDisappear;
        }
    }
}
