/*
 * Captures a new key or button for one binding slot and keeps the options labels in step with the
 * stored values. While listenCommand is not negative a slot is waiting; Listen polls the input and
 * ends the wait by cancelling, clearing, timing out or binding, each time through StopListening
 * and then Say for the result. Refresh compares the options with the last shown values and
 * rewrites only the groups that differ, with FillSlots writing the slot labels for both devices.
 */
using HeroZarof.Engine;
using HeroZarof.Engine.UI;

namespace HeroZarof.Game.FrontEnd;

/// <summary>The binding pages: taking the key for a slot, and the texts of the pages.</summary>
public sealed partial class OptionsMenu
{
    private static readonly Color Hint = Color.Hex("#fff4dc");
    private static readonly Color Listening = Color.Hex("#ffcf4a");
    private static readonly Color Done = Color.Hex("#b9f59f");
    private static readonly Color Refused = Color.Hex("#ff8a7a");
    private const string Waiting = "...";

    /// <summary>
    /// Built once for 0 to 100, so a volume change only picks a string; a volume outside that range
    /// would throw on the index.
    /// </summary>
    private static readonly string[] Percent = Enumerable.Range(0, 101).Select(p => $"{p}%").ToArray();

    private string DefaultMessage => page == OptionsPage.Pad
        ? "Choose a button to change it, then press the new one on the gamepad."
        : "Choose a key to change it, then press the new key.";

    /// <summary>
    /// Needs a waiting slot, since listenCommand indexes the command list at once. Escape and
    /// Backspace are tested before the key search, so here they cancel and clear instead of being
    /// bound.
    /// </summary>
    private void Listen()
    {
        if (Time.FrameCount == listenFrame)
        {
            // This frame's Enter, Space or click chose the slot; the next key is the one to bind.
            return;
        }
        var input = Runtime.Input;
        var bindings = Options.Controls;
        var label = bindings.Commands[listenCommand].Label;
        if (input.IsPressed(Key.Escape))
        {
            StopListening();
            Say(DefaultMessage, Hint);
            return;
        }
        if (input.IsPressed(Key.Backspace))
        {
            // Copied first because StopListening sets listenCommand to -1.
            var command = listenCommand;
            var slot = listenSlot;
            StopListening();
            if (bindings.TryClear(command, Device, slot, out var problem))
            {
                Options.Save();
                Say($"{label}: that one is cleared.", Done);
            }
            else
            {
                Say(problem, Refused);
            }
            return;
        }
        // Only a pad wait times out; a keyboard wait lasts until a key ends it.
        if (Device == BindingDevice.Pad && Time.FrameCount - listenFrame > PadListenFrames)
        {
            StopListening();
            Say("No button was pressed; nothing changed.", Hint);
            return;
        }
        var key = FirstPressed(input);
        if (key == Key.None)
        {
            return;
        }
        // The key is the page's: over a paused stage it must not also restart it or go to the menu.
        input.Claim(key);
        var c = listenCommand;
        var s = listenSlot;
        // The wait ends before the bind is tried, so after a refusal the slot must be chosen
        // again.
        StopListening();
        if (bindings.TryBind(c, Device, s, key, out var refusal))
        {
            Options.Save();
            Say($"{label}: {KeyNames.Label(key)}.", Done);
        }
        else
        {
            Say(refusal, Refused);
        }
    }

    // Any key of the page's device: the numpad, punctuation, Alt and the F-keys too (the reserved ones are refused with their reason).
    private Key FirstPressed(InputState input)
    {
        var pad = Device == BindingDevice.Pad;
        // Goes up in key value, so of two keys pressed in the same frame the lower one wins.
        for (var k = Key.A; k <= AllKeys[^1]; k++)
        {
            if (KeyNames.IsPad(k) == pad && input.IsPressed(k))
            {
                return k;
            }
        }
        return Key.None;
    }

    /// <summary>
    /// Enum.GetValues sorts by value, so the last entry is the highest key and bounds the search.
    /// </summary>
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private void StopListening()
    {
        // Tested so that a call with nothing waiting does not overwrite the frame in which the
        // last wait ended.
        if (listenCommand >= 0)
        {
            listenEndedFrame = Time.FrameCount;
        }
        listenCommand = -1;
        if (IsAttached && GameObject.Scene is { } scene)
        {
            scene.Ui.KeysPaused = false;
        }
    }

    private void Say(string text, Color color)
    {
        var label = page == OptionsPage.Pad ? PadMessage : KeysMessage;
        if (label is null)
        {
            return;
        }
        label.Text = text;
        label.Color = color;
    }

    /// <summary>Brings the texts up to date with the options; nothing is built when nothing changed.</summary>
    private void Refresh()
    {
        var o = Options;
        if (o.MusicVolume != shownMusic)
        {
            shownMusic = o.MusicVolume;
            MusicLabel.Text = Percent[shownMusic];
        }
        if (o.EffectsVolume != shownEffects)
        {
            shownEffects = o.EffectsVolume;
            EffectsLabel.Text = Percent[shownEffects];
        }
        // One bit per switch, so a single comparison covers them all: screen shake and VSync alone
        // give 1 + 8 = 9. A new switch needs a bit of its own, or changing it would not update its
        // label.
        var toggles = (o.ScreenShake ? 1 : 0) | (o.HitFlash ? 2 : 0) | (o.Fullscreen ? 4 : 0) | (o.VSync ? 8 : 0) | (o.SkipSeenCutscenes ? 16 : 0) | (o.HoldToRepeat ? 32 : 0) | (o.SmoothEdges ? 64 : 0);
        if (toggles != shownToggles)
        {
            shownToggles = toggles;
            ShakeLabel.Text = o.ScreenShake ? "Screen shake: On" : "Screen shake: Off";
            FlashLabel.Text = o.HitFlash ? "Hit flash: On" : "Hit flash: Off";
            FullscreenLabel.Text = o.Fullscreen ? "Fullscreen: On" : "Fullscreen: Off";
            VsyncLabel.Text = o.VSync ? "VSync: On" : "VSync: Off";
            SkipCutscenesLabel.Text = o.SkipSeenCutscenes ? "Retry skips seen cutscene: On" : "Retry skips seen cutscene: Off";
            HoldToRepeatLabel.Text = o.HoldToRepeat ? "Hold to repeat punch, kick: On" : "Hold to repeat punch, kick: Off";
            SmoothEdgesLabel.Text = o.SmoothEdges ? "Smooth edges: On" : "Smooth edges: Off";
        }
        var window = (o.WindowWidth, o.WindowHeight, o.Display, o.DisplayCount);
        if (window != shownWindow)
        {
            shownWindow = window;
            WindowLabel.Text = o.WindowWidth > 0 ? $"Window {o.WindowWidth}x{o.WindowHeight}" : "Window 1280x720";
            // Display counts from zero: 0 with two displays reads "Display 1 of 2".
            DisplayLabel.Text = $"Display {o.Display + 1} of {o.DisplayCount}";
        }
        // Gives the waiting slot one number, or -1 for none; the 1000 keeps a pad slot apart from
        // the keyboard slot with the same position.
        var listen = listenCommand < 0 ? -1 : listenCommand * Controls.Slots + listenSlot + (page == OptionsPage.Pad ? 1000 : 0);
        if (o.Controls.Version * 2 + (int)KeyNames.PadStyle != shownVersion || listen != shownListen)
        {
            shownVersion = o.Controls.Version * 2 + (int)KeyNames.PadStyle;
            shownListen = listen;
            FillSlots(KeySlots, BindingDevice.Keyboard);
            FillSlots(PadSlots, BindingDevice.Pad);
        }
    }

    private void FillSlots(Label[] slots, BindingDevice device)
    {
        var bindings = Options.Controls;
        // Labels run command by command: if Slots were 2, label 5 would be command 2, slot 1.
        // Labels beyond the last command keep their text.
        for (var i = 0; i < slots.Length && i / Controls.Slots < bindings.Commands.Count; i++)
        {
            var command = i / Controls.Slots;
            var slot = i % Controls.Slots;
            var waiting = listenCommand == command && listenSlot == slot && Device == device;
            slots[i].Text = waiting ? Waiting : KeyNames.Label(bindings.Get(command, device, slot));
        }
    }
}
