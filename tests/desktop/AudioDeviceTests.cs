/*
 * Opens SDL audio with a driver chosen by hint, so no sound hardware is needed: one test lets the
 * disk driver write to a file and looks for sound in it, the other opens with no usable driver.
 */
using Daywage.Desktop;
using Daywage.Engine.Audio;
using static SDL.SDL3;

namespace Daywage.Tests;

public sealed class AudioDeviceTests : EngineTest
{
    [Fact]
    public void WhatPlaysReachesTheDevice()
    {
        var recording = Path.Combine(DataFolder, "audio.raw");
        // Both hints must be set before Open.
        UseDriver("disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        using var device = AudioDevice.Open();
        new Voice().Play(AudioClip.Find("shower")!, loop: true);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(recording) && HasSound(recording), TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void NoDeviceMeansSilenceAndNoError()
    {
        UseDriver("none");
        Assert.Null(AudioDevice.Open());
        Assert.False(Mixer.HasDevice);
    }

    private static void UseDriver(string name) => SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, name, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);

    private static bool HasSound(string recording)
    {
        // Shared for writing too, as the device still has the recording open.
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        // Zero bytes are silence, so one other byte is enough.
        return bytes.AsSpan().ContainsAnyExcept((byte)0);
    }
}
