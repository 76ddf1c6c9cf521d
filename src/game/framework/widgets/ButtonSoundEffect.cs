/*
 * Tests type twice on a click, once for the sound and once for the vibration, so that ALL passes
 * both tests and None passes neither.
 */
using Brambleway.Engine.Pointer;

namespace Brambleway.Game.Framework.Widgets;

/// <summary>Answers a click with the button sound, a vibration, or both.</summary>
public sealed class ButtonSoundEffect : Component, IClickReceiver
{
    public ButtonType type = ButtonType.Voice;

    /// <summary>
    /// The click handler compares whole values, not bits, so a new combination must be added to its
    /// tests.
    /// </summary>
    public enum ButtonType
    {
        None = 0,
        Voice = 1,
        Shake = 2,
        ALL = 3,
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (type is ButtonType.Voice or ButtonType.ALL)
        {
            PlayVoice();
        }

        if (type is ButtonType.Shake or ButtonType.ALL)
        {
            PlayShake();
        }
    }

    private static void PlayVoice() => CommonHelper.PlayAudio("button");

    private static void PlayShake() => CommonHelper.Vibrate(2);
}
