/*
 * Turns a byte array, or a file stream read from its current position, into lowercase MD5 hex
 * text.
 */
using System.Security.Cryptography;

namespace Vexhollow.Devevez;

public static class HashUtilities
{
    public static string ComputeMD5(byte[] byteArray) => Convert.ToHexStringLower(MD5.HashData(byteArray));

    public static string ComputeMD5(FileStream fileStream) => Convert.ToHexStringLower(MD5.HashData(fileStream));
}
