/*
 * Binds the native functions that SoundCardStream uses. A device is opened, a context created on
 * it and made current, and only then can the source and buffer calls work, since they act on the
 * current context. Buffers are filled, queued and played, then unqueued for refilling; teardown
 * ends with the context and then the device.
 */
using System.Runtime.InteropServices;

namespace Kelvador.Desktop.Audio;

/// <summary>The few calls that it takes to stream to the OpenAL library that comes with MonoGame.</summary>
internal static class OpenAl
{
    /// <summary>
    /// SourceState and BuffersProcessed are properties to ask GetSource for; Playing is a value of
    /// the former.
    /// </summary>
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int BuffersProcessed = 0x1016;
    public const int Stereo16 = 0x1103;

    private const string Library = "openal";

    /// <summary>
    /// A name of 0 asks for the default device; a result of 0 means that none was opened.
    /// </summary>
    [DllImport(Library, EntryPoint = "alcOpenDevice")]
    public static extern nint OpenDevice(nint name);

    [DllImport(Library, EntryPoint = "alcCloseDevice")]
    public static extern byte CloseDevice(nint device);

    [DllImport(Library, EntryPoint = "alcCreateContext")]
    public static extern nint CreateContext(nint device, nint attributes);

    [DllImport(Library, EntryPoint = "alcMakeContextCurrent")]
    public static extern byte MakeContextCurrent(nint context);

    [DllImport(Library, EntryPoint = "alcDestroyContext")]
    public static extern void DestroyContext(nint context);

    /// <summary>
    /// The signature has room for one name, so the count must be 1 here and in the similar calls
    /// below.
    /// </summary>
    [DllImport(Library, EntryPoint = "alGenSources")]
    public static extern void GenSources(int count, out uint source);

    [DllImport(Library, EntryPoint = "alDeleteSources")]
    public static extern void DeleteSources(int count, in uint source);

    [DllImport(Library, EntryPoint = "alGenBuffers")]
    public static extern void GenBuffers(int count, out uint buffer);

    [DllImport(Library, EntryPoint = "alDeleteBuffers")]
    public static extern void DeleteBuffers(int count, in uint buffer);

    /// <summary>
    /// The size is in bytes: 512 stereo frames of shorts make 2048. OpenAL copies the samples, so
    /// the array can be reused at once.
    /// </summary>
    [DllImport(Library, EntryPoint = "alBufferData")]
    public static extern void BufferData(uint buffer, int format, short[] samples, int bytes, int sampleRate);

    [DllImport(Library, EntryPoint = "alSourceQueueBuffers")]
    public static extern void QueueBuffers(uint source, int count, in uint buffer);

    [DllImport(Library, EntryPoint = "alSourceUnqueueBuffers")]
    public static extern void UnqueueBuffers(uint source, int count, out uint buffer);

    [DllImport(Library, EntryPoint = "alGetSourcei")]
    public static extern void GetSource(uint source, int property, out int value);

    [DllImport(Library, EntryPoint = "alSourcePlay")]
    public static extern void Play(uint source);
}
