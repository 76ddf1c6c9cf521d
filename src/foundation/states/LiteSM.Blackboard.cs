/*
 * Holds the named values through which states exchange data, reached from a state through its
 * Performer. There is one dictionary per type, so a value is found only by the getter of the type
 * it was set with: after SetIntParam("hp", 3), GetFloatParam("hp") still answers 0. A setter adds
 * or overwrites and hands back what it stored. A getter answers the caller's default for an absent
 * name and does not store that default.
 */
namespace Brambleway.Foundation.States;

// The blackboard that the states share. Each kind of value has names of its own.
public partial class LiteSM
{
    protected readonly Dictionary<string, int> mIntParams = [];
    protected readonly Dictionary<string, float> mFloatParams = [];
    protected readonly Dictionary<string, long> mLongParams = [];
    protected readonly Dictionary<string, bool> mBoolParams = [];
    protected readonly Dictionary<string, string> mStringParams = [];
    protected readonly Dictionary<string, Vector3> mVec3Params = [];
    protected readonly Dictionary<string, SceneObject?> mSceneObjectParams = [];

    public int SetIntParam(string paramName, int v) => mIntParams[paramName] = v;

    /// <summary>
    /// With the usual default a missing name looks the same as a stored 0. Pass a number that is
    /// never stored, such as -1 for a count, where the difference matters.
    /// </summary>
    public int GetIntParam(string paramName, int defaultInt = 0) =>
        mIntParams.GetValueOrDefault(paramName, defaultInt);

    public float SetFloatParam(string paramName, float v) => mFloatParams[paramName] = v;

    public float GetFloatParam(string paramName, float defaultfloat = 0) =>
        mFloatParams.GetValueOrDefault(paramName, defaultfloat);

    public long SetLongParam(string paramName, long v) => mLongParams[paramName] = v;

    public long GetLongParam(string paramName, long defaultLong = 0) =>
        mLongParams.GetValueOrDefault(paramName, defaultLong);

    public bool SetBoolParam(string paramName, bool v) => mBoolParams[paramName] = v;

    public bool GetBoolParam(string paramName, bool defaultBool = false) =>
        mBoolParams.GetValueOrDefault(paramName, defaultBool);

    public string SetStringParam(string paramName, string v) => mStringParams[paramName] = v;

    public string GetStringParam(string paramName, string defaultString = "") =>
        mStringParams.GetValueOrDefault(paramName, defaultString);

    public Vector3 SetVec3Param(string paramName, Vector3 v) => mVec3Params[paramName] = v;

    public Vector3 GetVec3Param(string paramName, Vector3 defaultVec3 = default) =>
        mVec3Params.GetValueOrDefault(paramName, defaultVec3);

    public SceneObject? SetSceneObjParam(string paramName, SceneObject? v) => mSceneObjectParams[paramName] = v;

    /// <summary>
    /// A stored null counts as present, so a name that was set to null answers null here and not
    /// defaultObj.
    /// </summary>
    public SceneObject? GetSceneObjParam(string paramName, SceneObject? defaultObj = null) =>
        mSceneObjectParams.GetValueOrDefault(paramName, defaultObj);
}
