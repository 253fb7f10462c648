namespace QLMSpace;

public static partial class Utilities
{
    public static partial class UIEffects
    {
        public enum AppearMethod { AppearFromTransparent, ScaleToAppear, AppearFromTransparentAndScale, None }

        public enum DisappearMethod { FadeToDisappear, ScaleToDisappear, ScaleAndFadeToDisappear, None }

        /// <summary>How a scale moves: at a constant speed, or by a share of the remaining way.</summary>
        public enum Method { MoveTowards, Lerp }

        /// <summary>How a window appears and disappears. Speeds are hundredths for each step, and must be above 0.</summary>
        public class EffectFields
        {
            public AppearMethod windowAppearanceEffect = AppearMethod.AppearFromTransparentAndScale;
            public DisappearMethod windowDisappearEffect = DisappearMethod.ScaleAndFadeToDisappear;
            public Method scaleToAppearMethod;
            public Method scaleToDisappearMethod;
            public float colorAppearanceSpeed = 6;
            public float colorDisappearSpeed = 6;
            public float speedToScaleWhenAppear = 6;
            public float speedToScaleWhenDisappear = 6;

            /// <summary>It grows from its own scale times this.</summary>
            public Vector2 scaleMultiplierToStartWhenAppear;

            /// <summary>It shrinks to its own scale times this.</summary>
            public Vector2 targetScaleMultiplierToDisappear;
        }
    }
}
