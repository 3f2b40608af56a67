using System.Text;

namespace Zmq;

/// <summary>The bytes that open a ZMTP 3.0 connection with the NULL mechanism.</summary>
public static class Handshake
{
    public const string CLIENT = "CLIENT";
    public const string SERVER = "SERVER";
    public const int GREETING_LENGTH = 64;

    internal const byte SIGNATURE_START = 0xFF;
    internal const byte SIGNATURE_END = 0x7F;
    internal const int SIGNATURE_END_OFFSET = 9;

    public static byte[] GetGreeting()
    {
        var greeting = new byte[GREETING_LENGTH];
        greeting[0] = SIGNATURE_START;
        ReadOnlySpan<byte> versionAndMechanism = [SIGNATURE_END, 3, 0, .. "NULL"u8];
        versionAndMechanism.CopyTo(greeting.AsSpan(SIGNATURE_END_OFFSET));
        return greeting;
    }

    public static byte[] GetReady(string socketType)
    {
        // A property's value has a four-byte length, of which these short names fill only the last.
        byte[] body = [.. Counted("READY"), .. Counted("Socket-Type"), 0, 0, 0, .. Counted(socketType)];
        return [(byte)RecvBuffer.TrafficSizeType.Command_Short, (byte)body.Length, .. body];
    }

    private static byte[] Counted(string text) => [(byte)text.Length, .. Encoding.ASCII.GetBytes(text)];
}
