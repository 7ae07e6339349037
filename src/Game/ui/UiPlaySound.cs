using Platform.Audio;
using Platform.Objects;
using Platform.Ui;
using Tavren.Manager;

namespace Tavren.Ui;

/// <summary>
/// Makes a screen object sound: on a button, at every click while shown; without one, each time the
/// object is shown. A source set on it plays directly, at its own volume.
/// </summary>
public sealed class UiPlaySound : Component
{
    public SoundId m_soundFileName;
    public string m_soundName = "";
    public SoundPlayer? m_audioSource;
    private UiButton? m_button;
    private readonly Action _play;

    public UiPlaySound() => _play = Play;

    protected override void OnCreated() => m_button = GetComponent<UiButton>();

    protected override void OnEnabled()
    {
        if (m_button is not null) m_button.Clicked.Add(_play);
        else Play();
    }

    protected override void OnDisabled() => m_button?.Clicked.Remove(_play);

    public void Play()
    {
        if (m_audioSource is not null)
        {
            m_audioSource.Play();
            return;
        }
        if (m_soundFileName != SoundId.None && string.IsNullOrEmpty(m_soundName))
            m_soundName = m_soundFileName.ToString();
        SoundManager.Instance!.PlaySound(m_soundName);
    }
}
