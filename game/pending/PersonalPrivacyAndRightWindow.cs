namespace Daywage.Game;

public sealed partial class PersonalPrivacyAndRightWindow : Panel<PersonalPrivacyAndRightWindow>;
