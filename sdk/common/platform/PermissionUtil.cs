namespace Daywage.Sdk.Common;

/// <summary>Asks the host whether permissions are granted.</summary>
public static class PermissionUtil
{
    public static bool CheckPermissions(params string[] permissions)
    {
        ArgumentOutOfRangeException.ThrowIfZero(permissions.Length);
        return HostDevice.Current.CheckPermissions(string.Join(';', permissions));
    }

    /// <summary>The names of the Android permissions.</summary>
    public static class AndroidPermissions
    {
        public const string READ_CALENDAR = "android.permission.READ_CALENDAR";
        public const string WRITE_CALENDAR = "android.permission.WRITE_CALENDAR";
        public const string CAMERA = "android.permission.CAMERA";
        public const string WRITE_CONTACTS = "android.permission.WRITE_CONTACTS";
        public const string GET_ACCOUNTS = "android.permission.GET_ACCOUNTS";
        public const string READ_CONTACTS = "android.permission.READ_CONTACTS";
        public const string ACCESS_FINE_LOCATION = "android.permission.ACCESS_FINE_LOCATION";
        public const string ACCESS_COARSE_LOCATION = "android.permission.ACCESS_COARSE_LOCATION";
        public const string RECORD_AUDIO = "android.permission.RECORD_AUDIO";
        public const string READ_CALL_LOG = "android.permission.READ_CALL_LOG";
        public const string READ_PHONE_STATE = "android.permission.READ_PHONE_STATE";
        public const string CALL_PHONE = "android.permission.CALL_PHONE";
        public const string WRITE_CALL_LOG = "android.permission.WRITE_CALL_LOG";
        public const string USE_SIP = "android.permission.USE_SIP";
        public const string PROCESS_OUTGOING_CALLS = "android.permission.PROCESS_OUTGOING_CALLS";
        public const string ADD_VOICEMAIL = "android.permission.ADD_VOICEMAIL";
        public const string BODY_SENSORS = "android.permission.BODY_SENSORS";
        public const string READ_SMS = "android.permission.READ_SMS";
        public const string RECEIVE_WAP_PUSH = "android.permission.RECEIVE_WAP_PUSH";
        public const string RECEIVE_MMS = "android.permission.RECEIVE_MMS";
        public const string RECEIVE_SMS = "android.permission.RECEIVE_SMS";
        public const string SEND_SMS = "android.permission.SEND_SMS";
        public const string READ_EXTERNAL_STORAGE = "android.permission.READ_EXTERNAL_STORAGE";
        public const string WRITE_EXTERNAL_STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";
    }
}
