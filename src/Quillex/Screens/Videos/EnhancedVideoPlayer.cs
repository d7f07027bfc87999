namespace Quillex.Screens.Videos;

/// <summary>
/// A plain player for a film shown outside the lesson panel: a play and a pause button, a bar to seek along, and a
/// cover while the film loads. The lesson panel has a richer control of its own.
/// </summary>
public sealed class EnhancedVideoPlayer(VideoPlayer videoPlayer, Button playButton, Button pauseButton, Slider seekSlider, Node loadingPanel)
    : Component
{
    /// <summary>Set while a seek is being carried out, so that the bar is not moved under it.</summary>
    public bool isDragging;

    public VideoPlayer Player => videoPlayer;

    /// <summary>Loads the film, and once it is prepared gives the bar its length, lifts the cover and plays.</summary>
    public void Play(string url)
    {
        videoPlayer.Load(url);
        Lifetime.EachFrame(_ =>
        {
            // A film that cannot be shown is never prepared; the player itself tells why.
            if (videoPlayer.Problem is not null)
                return true;
            if (!videoPlayer.IsPrepared)
                return false;

            seekSlider.Max = (float)videoPlayer.Length;
            loadingPanel.Hide();
            PlayVideo();
            return true;
        });
    }

    public void PlayVideo()
    {
        playButton.Node.Hide();
        pauseButton.Node.Show();
        videoPlayer.Play();
    }

    public void PauseVideo()
    {
        pauseButton.Node.Hide();
        playButton.Node.Show();
        videoPlayer.Pause();
    }

    public void SeekVideo(float value)
    {
        isDragging = true;
        videoPlayer.Seek(value);
        isDragging = false;
    }

    protected override void OnFirstFrame()
    {
        playButton.Clicked += PlayVideo;
        pauseButton.Clicked += PauseVideo;
        seekSlider.Changed += SeekVideo;
    }

    protected override void OnFrame()
    {
        if (videoPlayer.IsPlaying && !isDragging)
            seekSlider.SetWithoutNotify((float)videoPlayer.Time);
    }

    protected override void OnDestroyed()
    {
        playButton.Clicked -= PlayVideo;
        pauseButton.Clicked -= PauseVideo;
        seekSlider.Changed -= SeekVideo;
    }
}
