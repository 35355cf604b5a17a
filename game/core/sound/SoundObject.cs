/*
 * Plays a clip through its own Voice and keeps the node's active flag in step with it.
 * SoundManager takes the object from a pool, calls Play, and learns through onStopEvent that Stop
 * has run and the voice can leave its hands. Pausing raises no event.
 */
namespace Daywage.Game.Framework;

/// <summary>One voice of the sound manager. Its node is active while it sounds.</summary>
public sealed class SoundObject : Component
{
    private readonly Voice m_AudioSource = new();

    /// <summary>Raised by the next <see cref="Stop"/> and then cleared.</summary>
    public event Action<SoundObject>? onStopEvent;

    public void Play(AudioClip audioClip, float volume, bool loop = false)
    {
        Node.Name = audioClip.Name;
        Node.Active = true;
        m_AudioSource.Volume = volume;
        m_AudioSource.Play(audioClip, loop);
    }

    public void Replay()
    {
        if (m_AudioSource.Clip is { } clip)
        {
            Play(clip, m_AudioSource.Volume, m_AudioSource.Loop);
        }
    }

    public void Stop(bool destroy = false)
    {
        Node.Active = false;
        m_AudioSource.Stop();
        // Cleared before the call, so a second Stop raises nothing and a handler added during the
        // call is kept for the next one.
        var stopped = onStopEvent;
        onStopEvent = null;
        stopped?.Invoke(this);
        if (destroy)
        {
            Node.Destroy();
        }
    }

    public void Pause() => (Node.Active, m_AudioSource.Paused) = (false, true);

    public void UnPause() => (Node.Active, m_AudioSource.Paused) = (true, false);

    public void SetVolume(float val) => m_AudioSource.Volume = val;

    public float GetVolume(float val = 0) => m_AudioSource.Volume;

    protected override void OnDestroyed() => m_AudioSource.Stop();
}
