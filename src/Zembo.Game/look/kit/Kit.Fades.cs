namespace Zembo.Game;

public static partial class Kit
{
    extension(Node controls)
    {
        /// <summary>Fades a group of controls in; they take presses once they are fully there.</summary>
        public void FadeInForUse(float seconds)
        {
            controls.KillTweens();
            controls.FadeTo(1, seconds, Ease.OutCubic).OnComplete(() => controls.Hittable = true);
        }

        /// <summary>Fades a group of controls out; they take no press from now on.</summary>
        public void FadeOutOfUse(float seconds)
        {
            controls.Hittable = false;
            controls.KillTweens();
            controls.FadeTo(0, seconds, Ease.OutCubic);
        }
    }
}
