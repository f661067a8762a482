using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lampblack.Desktop.Audio;

/// <summary>The sound card, which pulls a world's mixer from a thread of its own.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int Channels = 2;

    readonly AudioStream stream;

    /// <summary>raylib has only this delegate's address, which is good while the delegate is held here.</summary>
    readonly Request request;

    SoundDevice(Mixer mixer)
    {
        request = (buffer, frames) => mixer.Read(new Span<float>(buffer, (int)frames * Channels));
        stream = Raylib.LoadAudioStream(Mixer.SampleRate, sizeof(float) * 8, Channels);
        Raylib.SetAudioStreamCallback(
            stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(request));
        Raylib.PlayAudioStream(stream);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void Request(void* buffer, uint frames);

    /// <summary>Null if there is no sound card; the world's frames then go on advancing its mixer.</summary>
    public static SoundDevice? Open(World world)
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            world.Log.Info("There is no sound device, so the game plays silently.");
            return null;
        }

        Task.Run(() => DecodeAhead(world.Content));
        return new(world.Audio.Connect());
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        GC.KeepAlive(request);
    }

    /// <summary>Linux's sound library would print a screenful about each card that it fails to find.</summary>
    static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }

    /// <summary>Spares the game the few milliseconds that each effect's first playing would cost.</summary>
    static void DecodeAhead(ContentLibrary content)
    {
        foreach (var name in content.List(AudioClip.Folder, AudioClip.Extension))
        {
            try
            {
                if (content.Load<AudioClip>(name) is { IsShort: true } clip) clip.Decode();
            }
            catch (ContentException)
            {
                // The scene that names this file reports it.
            }
        }
    }
}
