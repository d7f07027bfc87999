/*
 * Builds the clips of both scores in memory, then encodes them one by one into the audio folder.
 * Nothing is written until every clip has been rendered. Clip names carry their subfolder, so
 * "effects/win" becomes win.ogg under effects.
 */
using System.ComponentModel;

namespace Quillex.Tools.Sounds;

/// <summary>Renders every effect and tune from its score into the game's audio folder.</summary>
public sealed class MakeSoundsCommand : ICommand
{
    public string Name => "make-sounds";

    public string Usage => "[DIR]: renders the effects and the music into DIR (content/audio by default); needs ffmpeg";

    public bool Run(Arguments arguments)
    {
        var folder = Path.GetFullPath(arguments.Value(0) ?? Path.Combine(Repository.Content, "audio"));
        Clip[] clips = [.. EffectScore.Clips(), .. MusicScore.Clips()];
        try
        {
            foreach (var clip in clips)
            {
                VorbisEncoder.Write(clip, Path.Combine(folder, clip.Name + ".ogg"));
                Console.WriteLine($"{clip.Name,-26}{clip.Seconds,6:F2} s");
            }
        }
        catch (Exception error) when (error is Win32Exception or IOException or UnauthorizedAccessException)
        {
            // The first failure, such as ffmpeg not starting, ends the loop; clips written before
            // it stay in the folder.
            Console.WriteLine($"Could not write the sounds: {error.Message}");
            return false;
        }

        Console.WriteLine($"Made {clips.Length} clips in {folder}.");
        return true;
    }
}
