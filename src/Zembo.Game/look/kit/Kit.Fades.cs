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

    extension<T>(T node) where T : Node
    {
        /// <summary>Plays the animation from its start each time the node is shown, after the delay.</summary>
        public T PlaysWhenShown(Tween animation, float delay = 0) =>
            node.With(new PlayWithDelay { _animation = animation.Pause(), delay = delay });

        /// <summary>Has the node grow out of nothing each time it is shown.</summary>
        public T PopsIn(float seconds, Ease ease, float delay = 0) => node.Scaled(0).PlaysWhenShown(node.ScaleTo(1, seconds, ease), delay);
    }
}
