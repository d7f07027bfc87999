/*
 * Builds the lesson panel's player and keeps its controls in step with a VideoPlayer that does the
 * actual playing. Buttons and bars call into the player. The other way, its Prepared and Failed
 * events lift the loading cover or show the problem card, and OnFrame copies its time, speed and
 * playing state into the controls. The control therefore holds no playback state of its own.
 */
using System.Globalization;
using Quillex.Catalogue;
using Quillex.Widgets;

namespace Quillex.Screens.Videos;

/// <summary>
/// The lesson panel's player with its own controls: play and pause, a bar to seek along, the time, the volume and
/// the speed. While the lesson loads it shows a spinner, and when it cannot be played it says why in plain words.
/// </summary>
public sealed class VideoPlayerControl : Component
{
    /// <summary>
    /// The height is 640 + 130 = 770: the film's frame sits at the top and the controls in the
    /// strip below it.
    /// </summary>
    public const float Width = 1250, ScreenHeight = 640, Height = ScreenHeight + 130;

    /// <summary>
    /// Must stay in ascending order, since NextSpeed takes the first entry above the current speed.
    /// Entries must also lie within the player's 0.5 to 2: a 3 would be clamped to 2 and picked
    /// again at each press, so the cycle would never wrap.
    /// </summary>
    private static readonly float[] Speeds = [0.5f, 0.75f, 1, 1.25f, 1.5f, 2];

    private readonly VideoPlayer _player;
    private readonly Button _play, _pause;
    private readonly Slider _seek, _volume;
    private readonly Label _time, _speed, _message;
    private readonly Node _loading, _problem, _spinner, _controls, _frame;

    private VideoPlayerControl()
    {
        var screen = new LivePicture();
        _player = new VideoPlayer(screen);
        _play = Ui.IconButton(Icons.Play, Palette.Go, Play, 110).Named("play");
        _pause = Ui.IconButton(Icons.Pause, Palette.Warm, Pause, 110).Named("pause").Hidden();
        _seek = Ui.Slider("seek", 520, seconds => _player.Seek(seconds));
        _volume = Ui.Slider("volume", 190, volume => _player.Volume = volume);
        _volume.SetWithoutNotify(1);
        _time = Ui.Words("0:00 / 0:00", 34).Sized(200, 60);
        _speed = Ui.BoldWords("1×", 38).Sized(90, 60);
        _message = Ui.Words("", 44).Sized(760, 220);
        _spinner = Ui.Image(new Sprite("ui/spinner"), 140).At(0, 40);
        _loading = new Node("loading").Fill().With(_spinner, Ui.Title(VideoTexts.Loading, 44).Sized(700, 70).At(0, -80));
        _problem = Ui.Card().Sized(900, 300).Named("problem").Hidden()
            .With(Ui.Image(Icons.Warning, 90).Pin(Anchor.Top, 0, -20), _message.At(0, -40));

        var speed = Ui.Pressable("speed", Ui.Slab(Palette.Royal).Sized(130, 96).With(_speed.At(0, 4)), NextSpeed);
        _controls = Ui.Row(20,
            new Node("play or pause").Sized(110).With(_play, _pause),
            _seek,
            _time,
            Ui.Image(Icons.Sound, 60),
            _volume,
            speed).Node;
        _frame = new Plate(Palette.Ink, 30).Sized(Width, ScreenHeight).Pin(Anchor.Top)
            .With(new Plate(Color.Hex("#1B1020"), 24).Fill(8), screen.Fill(8), _loading, _problem).Node;
        this.Named("video player").Sized(Width, Height).Having(_player).With(_frame, _controls.Pin(Anchor.Bottom, 0, 8));

        // The length is 0 until the lesson is prepared, so the bar can get its range only here.
        _player.Prepared += () => (_seek.Max, _loading.Active) = ((float)_player.Length, false);
        _player.Failed += ShowProblem;
    }

    public VideoPlayer Player => _player;

    public string Message => _message.Text;

    public static VideoPlayerControl Create() => new();

    /// <summary>Loads the lesson and plays it as soon as it is prepared.</summary>
    public void LoadAndPlay(string url) => _player.Load(url);

    /// <summary>Shows a message in the player's place. The controls go with the film: none of them could do anything.</summary>
    public void ShowProblem(string key)
    {
        _loading.Hide();
        _controls.Hide();
        // Moves the frame from the top to the middle of the space the controls leave: -(770 - 640)
        // / 2 = -65.
        _frame.Position = new Vector2(0, -(Height - ScreenHeight) / 2);
        _problem.Show();
        Globals.AdjustText(_message, Globals.Translate(key), Globals.UserLanguage());
    }

    protected override void OnFrame()
    {
        _spinner.Rotation -= 240 * Clock.Delta;
        (_play.Node.Active, _pause.Node.Active) = (!_player.IsPlaying, _player.IsPlaying);
        // Leaves the bar to the finger during a drag. The value is set without notifying, as the
        // bar's handler would otherwise seek and restart the decoding each frame.
        if (!_seek.IsDragging)
            _seek.SetWithoutNotify((float)_player.Time);
        _time.Text = $"{Minutes(_player.Time)} / {Minutes(_player.Length)}";
        _speed.Text = _player.Speed.ToString("0.##", CultureInfo.InvariantCulture) + "×";
    }

    /// <summary>
    /// Drops fractions and has no hours: 125.9 gives 2:05 and 3725 gives 62:05. Negative times
    /// count as 0.
    /// </summary>
    private static string Minutes(double seconds)
    {
        var whole = (int)Math.Max(seconds, 0);
        return $"{whole / 60}:{whole % 60:00}";
    }

    private void Play() => _player.Play();

    private void Pause() => _player.Pause();

    private void NextSpeed()
    {
        // From 1 this finds 1.25; from 2 it finds nothing (-1) and wraps to 0.5. The 0.01 margin
        // keeps rounding from matching the current speed again.
        var next = Array.FindIndex(Speeds, speed => speed > _player.Speed + 0.01f);
        _player.Speed = Speeds[next < 0 ? 0 : next];
    }
}
