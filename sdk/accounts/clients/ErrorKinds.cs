namespace Daywage.Sdk.Accounts.Clients;

/// <summary>Why the service refused a login.</summary>
public enum LoginErrorKind
{
    UserNotExists = 0,
    Ok = 200,
    InvalidArgument = 10000,
    Unauthenticated,
    FunctionNotFound,
    UnExpectError,
    PlayerHasBeenBanned,
    NetworkUnavailable,
    Timeout,
    AlreadyExists,
    NativeClientError,
    LoginAttemptThrottled,
}

/// <summary>Why the service refused a registration.</summary>
public enum RegisterErrorCode
{
    UserAlreadyExists = 1,
    InvalidArgument,
    UnExpectError,
}

/// <summary>Why no code was sent.</summary>
public enum SendVerificationCodeErrorCode
{
    SendNotificationFailed,
    InvalidArgument,
    UnExpectError,
}

/// <summary>Why a code was not accepted.</summary>
public enum ValidateVerificationCodeErrorCode
{
    SendNotificationFailed,
    InvalidArgument,
    UnExpectError,
}

/// <summary>Why the service refused a password reset.</summary>
public enum ResetPasswordErrCode
{
    UserNotExists = 1,
    InvalidArgument,
    Unauthenticated,
    UnExpectError,
}

/// <summary>Why the service refused a change to a password account.</summary>
public enum UpdatePasswordAuthInfoErrorKind
{
    None,
    MissingVerificationCode,
    MissingPassword,
    InvalidAccountType,
    VerificationCodeNotValid,
    ValidateFailedPasswordNotCorrect,
    ValidateFailedEmailAlreadyValidated,
    ValidateFailedAlreadySet,
    ValidateFailedAccountAlreadyTaken,
    UnExpectError,
}

/// <summary>Why the service refused to link a platform account.</summary>
public enum BindErrorKind
{
    AlreadyExists,
    NotFound,
    Unauthenticated,
    InvalidArgument,
    UnExpected,
}

/// <summary>Why a platform account could not be inspected.</summary>
public enum InspectErrorKind
{
    InvalidArgument,
    InternalError,
    UnExpected,
    NativeClientError,
}
