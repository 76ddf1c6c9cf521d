/*
 * Gives fixed answers for the page's entry points: calls do nothing, strings are empty, and sizes
 * and memory figures are zero.
 */
namespace ORVIA;

// The entry points and memory figures that a page's script would supply.
public partial class OVNative_H5
{
    public static void h5_callaction_void(int actiontype, string param) { }

    public static void h5_callaction_void_callback(int actiontype, int callbackTag, string param) { }

    public static string h5_callaction_retstr(int actiontype, string param) => "";

    public static int h5_writefile(string filePath, byte[] bytes, int length) => 0;

    /// <summary>
    /// Returns 0 and leaves the caller's buffer untouched.
    /// </summary>
    public static int h5_readfile(string filePath, byte[] bytes, long length) => 0;

    public static long h5_readfileSize(string filePath) => 0;

    public static void h5_quitApplication() { }

    public static uint GetUsedMemorySize() => 0;

    public static uint GetFreeMemorySize() => 0;

    public static uint GetTotalMemorySize() => 0;

    public static uint GetTotalStackSize() => 0;

    public static uint GetStaticMemorySize() => 0;

    public static uint GetDynamicMemorySize() => 0;

    /// <summary>
    /// Whole-number division rounds down, so 1,572,864 bytes would read "1MB" and anything below
    /// 1,048,576 reads "0MB".
    /// </summary>
    public static string GetUsedMemoryInfoStr() => $"{GetUsedMemorySize() / (1024 * 1024)}MB";
}
