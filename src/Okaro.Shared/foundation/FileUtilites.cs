namespace Okaro.Utilities;

/// <summary>Compares files, given by their real paths, by a short hash of their content.</summary>
public static class FileUtilites
{
    public static int GetHash(string filePath) => HashUtitlites.GetHash(File.ReadAllBytes(filePath));

    public static bool AreFilesSame(string filePathA, string filePathB) => GetHash(filePathA) == GetHash(filePathB);
}
